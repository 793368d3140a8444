namespace Game;

/// <summary>What each placeable booster does to the atoms that pass through it.</summary>
public static class BoosterSetup
{
    public static void Apply(JiaSuCtrl booster, string id)
    {
    }
}
