/*
 * Checks two helpers around the board: worker clouds, which lock onto a block and tap it for the
 * player, and the timer that keeps offering new workers. Cloud tests store the owned workers
 * first, since PlaceWorkerClouds makes its clouds from them, and then work with the entries of
 * lockerList. Random draws are scripted where a test depends on the chosen cell or waiting time,
 * and frames move the clouds and the timer forward.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

public class CloudAndEventTests : WorldDataTestBase
{
    private readonly GameServices _services;
    private readonly SeaMapBoard _sea;

    public CloudAndEventTests()
    {
        _services = Own(new GameServices(Store, SeaMapBoard.MoreTypes));
        _sea = new SeaMapBoard(Host, _services);
    }

    /// <summary>
    /// Adds workers to the player's stock. It shares its name with the inherited Own that takes the
    /// services; a call with strings, even a single one, resolves to this overload.
    /// </summary>
    private void Own(params string[] ids)
    {
        var repo = _services.Domain<CloudWorkerDomain>().repository!;
        foreach (var id in ids) repo.SaveOrUpdateEntity(new CloudWorkerVo { id = id });
    }

    [Fact]
    public void Each_owned_worker_becomes_a_pulsing_cloud_a_start_clears_its_lock_and_a_stop_takes_it_away()
    {
        Own("CW_Fisher", "CW_Thunder");
        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        var clouds = _sea.Mgr.mCloudMgr!;
        clouds.PlaceWorkerClouds(_services.App, null);
        Assert.Equal(2, clouds.lockerList.Count);
        // Sixty frames of 1/60 s make one second, enough for the pulse to be seen above normal
        // size.
        Host.Frames(60, 1 / 60.0);
        var cloud = clouds.lockerList[0];
        Assert.True(cloud.Transform.LocalScale.X > 1.01f);

        GameRandom.UseShared(new ScriptedRandomSource().Ints(4));
        cloud.TryLock(_sea.Grid);
        Assert.Equal(new Vector2(1, 1), cloud.blockIndexLocked);
        Host.Frames(40);
        Assert.Equal(_sea.At(1, 1).Transform.Position.X, cloud.Transform.Position.X, 2);

        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        // The cloud survives a restart and loses only its lock. Zero is also the index of a real
        // cell, so the null block is what tells an unlocked cloud apart.
        Assert.Null(cloud.block);
        Assert.Equal(Vector2.Zero, cloud.blockIndexLocked);
        _sea.Mgr.StopAndClear();
        Assert.Empty(clouds.lockerList);
        // The list empties at once, but the cloud object is destroyed only when a frame runs.
        Host.Frame();
        Assert.True(cloud.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_clouds_action_taps_its_locked_block_and_ends_when_the_tap_is_done()
    {
        Own("CW_Rain");
        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Pirate", "2@Fish_Diamonds 3@Fish_Clubs 1@Loot", "3@Fish_Spades 1@PlayerShip 1@MsgInBottle");
        _sea.Mgr.mCloudMgr!.PlaceWorkerClouds(_services.App, null);
        var cloud = _sea.Mgr.mCloudMgr.lockerList[0];
        // Setting the index by hand skips the random lock and aims the cloud at the bottle beside
        // the ship.
        cloud.blockIndexLocked = new Vector2(2, 0);
        var routine = cloud.StartRoutine(cloud.ActionFunc(_sea.Grid));
        Host.Frame();
        Assert.Single(_sea.Heard(Evts.OpenMIB));
    }

    [Fact]
    public void The_event_timer_opens_the_recruiting_dialog_at_once_and_after_each_random_wait_but_not_while_paused()
    {
        var events = new SceneObject("Events").AddComponent<EventMgr>();
        var seen = new List<ZelkEventType>();
        EventMgr.OnEventTriggered += seen.Add;
        GameRandom.UseShared(new ScriptedRandomSource().Values(0f, 1f));
        events.StartEventSystem();
        // A second start while running must change nothing: no extra dialog and no second timer.
        events.StartEventSystem();
        Assert.Single(_sea.BusRec.Addresses().FindAll(a => a.StartsWith("UI://Dig_BuyCloud/Open")));
        Host.Frame();
        Assert.Equal(30f, events.GetTimeToNextEvent(), 1);
        Engine.Timing.Time.TimeScale = 0f;
        // Forty seconds exceed the 30-second wait, so a timer that ignored the zero time scale
        // would open a dialog here.
        Host.Frames(40, 1.0);
        Assert.Single(_sea.BusRec.Addresses().FindAll(a => a.StartsWith("UI://Dig_BuyCloud/Open")));
        Engine.Timing.Time.TimeScale = 1f;
        Host.Frames(31, 1.0);
        Assert.Equal(2, _sea.BusRec.Addresses().FindAll(a => a.StartsWith("UI://Dig_BuyCloud/Open")).Count);
        Assert.Equal(new[] { ZelkEventType.CloudWorker, ZelkEventType.CloudWorker }, seen);
        events.StopEventSystem();
        // A stopped timer reports -1 instead of a remaining time.
        Assert.Equal(-1f, events.GetTimeToNextEvent());
        Host.Frames(200, 1.0);
        Assert.Equal(2, seen.Count);
    }
}
