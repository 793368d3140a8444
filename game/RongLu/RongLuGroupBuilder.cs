using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Builds the fishing part of the scene in code: the field group with one field per suit (the boss-eye run
/// included) and the two target spawners with their templates, all below the group so that hiding the group
/// hides the targets too.
/// </summary>
public static class RongLuGroupBuilder
{
    public static readonly Suits[] FieldSuits = { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades, Suits.Eye };

    public static RongLuGroupMgr Build(Transform? parent, Engine.Rendering.Camera? camera = null)
    {
        var o = new SceneObject("RongLuGroup", parent);
        var group = o.AddComponent<RongLuGroupMgr>();
        for (var i = 0; i < FieldSuits.Length; i++) RongLuFieldBuilder.Build(FieldSuits[i], o.Transform);
        var fish = new SceneObject("CreateFishMgr", o.Transform).AddComponent<CreateFishMgr>();
        fish.src = Template(RongLuPrefabs.FishPath, fish.Transform).GetComponent<Fish>();
        fish.bossSrc = Template(RongLuPrefabs.BossPath, fish.Transform).GetComponent<Fish>();
        fish.targetCamera = camera ?? CameraHolder.GetMainCamera();
        var loot = new SceneObject("CreateTreasureMgr", o.Transform).AddComponent<CreateTreasureMgr>();
        loot.src = Template(RongLuPrefabs.LootPath, loot.Transform).GetComponent<TreasureLoot>();
        loot.targetCamera = fish.targetCamera;
        return group;
    }

    // A template kept switched off, only to name its pool and to be read.
    private static SceneObject Template(string path, Transform parent)
    {
        var t = Templates.Instantiate(path, parent);
        t.SetActive(false);
        return t;
    }
}
