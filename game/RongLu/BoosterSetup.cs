/*
 * Maps a booster id to the one JiaSuCtrl field it sets. Other fields keep their values, so
 * applying a second id adds to the first. An unknown or null id changes nothing; matching is
 * case-sensitive.
 */
namespace Game;

/// <summary>What each placeable booster does to the atoms that pass through it.</summary>
public static class BoosterSetup
{
    public static void Apply(JiaSuCtrl booster, string id)
    {
        switch (id)
        {
            case "FK_JiaQiang":
                booster.AddPower = 1;
                break;
            case "FK_JiaSu":
                booster.AddSpeedK = 5;
                break;
            case "FK_DingXiang":
                booster.isDir2NearFish = true;
                break;
            case "FK_ChongNeng":
                booster.isFullDamageCount = true;
                break;
            case "FK_AOE":
                booster.isAOE = true;
                break;
        }
    }
}
