using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

/// <summary>The game scene's sound manager on a test's own object: its groups, initialised, serving synthesized clips.</summary>
internal static class GameSound
{
    public static SoundMgr Attach(SceneObject host)
    {
        var sound = host.AddComponent<SoundMgr>();
        foreach (var (name, size) in GameScene.SoundGroups) sound.soundGroups.Add(new SoundMgr.SoundGroup(name, size));
        sound.Init(null, null);
        return sound;
    }
}
