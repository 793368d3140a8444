/*
 * Checks GameMgr alone on bare scene objects, without the game scene or its installer. The engine
 * test base supplies the host that steps frames and the captured log.
 */
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

public class GameMgrTests : EngineTest
{
    [Fact]
    public void The_first_manager_stays_the_instance_and_starting_a_slot_resets_the_round()
    {
        var first = new SceneObject("a").AddComponent<GameMgr>();
        new SceneObject("b").AddComponent<GameMgr>();
        Assert.Same(first, GameMgr.Instance);
        first.StartSlot("s1", null);
        Assert.Equal(("s1", (string?)null, 1), (first.SlotId, first.BossId, first.Round));
        // StartSlot has set the round to 1, and NextRound returns the value after counting up.
        Assert.Equal(2, first.NextRound());
    }

    [Fact]
    public void Every_set_of_the_win_flag_is_logged_even_without_a_change()
    {
        var mgr = new SceneObject("a").AddComponent<GameMgr>();
        mgr.IsWinAtLast = false;
        mgr.IsWinAtLast = true;
        Assert.Equal(new[] { "IsWinAtLast changed to: False", "IsWinAtLast changed to: True" },
            Logs.Of(LogType.Log).Where(l => l.StartsWith("IsWinAtLast")).ToArray());
        Assert.True(mgr.IsWinAtLast);
    }

    [Fact]
    public void Power_is_spent_only_when_there_is_enough()
    {
        var mgr = new SceneObject("a").AddComponent<GameMgr>();
        mgr.PowGet(5);
        // A refused request takes nothing: the 5 are still there for the next call, which may
        // spend them down to exactly 0.
        Assert.False(mgr.TryUsePower(6));
        Assert.True(mgr.TryUsePower(5));
        Assert.Equal(0, mgr.PowerHolder);
    }

    [Fact]
    public void At_most_two_queued_creations_run_per_frame_and_the_merge_guard_empties_each_frame()
    {
        var mgr = new SceneObject("a").AddComponent<GameMgr>();
        var ran = new List<int>();
        mgr.lightCreationQueue.Enqueue(() => ran.Add(1));
        // The item queued while the queue is being worked off goes behind 3. The first frame stops
        // after 1 and 2, and the second runs 3 and 4.
        mgr.lightCreationQueue.Enqueue(() => { ran.Add(2); mgr.lightCreationQueue.Enqueue(() => ran.Add(4)); });
        mgr.lightCreationQueue.Enqueue(() => ran.Add(3));
        // The guard is static and shared by all managers; a single frame must empty it.
        GameMgr.MergedAtomComputing.Add("ab");
        Host.Frame();
        Assert.Equal(new[] { 1, 2 }, ran);
        Assert.Empty(GameMgr.MergedAtomComputing);
        Host.Frame();
        Assert.Equal(new[] { 1, 2, 3, 4 }, ran);
    }
}
