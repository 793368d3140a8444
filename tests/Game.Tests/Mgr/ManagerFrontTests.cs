/*
 * Checks the static Current property of the managers: it throws while no manager is set and
 * returns the component once one exists. The theory runs the same check over a table of names and
 * getters, and the fact covers the successful read with the event bus.
 */
using Engine.Testing;
using TavrixFrameworkV3;

namespace Game.Tests.Mgr;

public class ManagerFrontTests : EngineTest
{
    /// <summary>
    /// The getters are wrapped in lambdas so that the read happens inside the assertion and not
    /// while the table is built. Each name must match the one in the exception message exactly.
    /// </summary>
    public static TheoryData<string, Func<object>> Fronts => new()
    {
        { "EventBus", () => EventBus.Current },
        { "SoundMgr", () => SoundMgr.Current },
        { "ActionRunner", () => ActionRunner.Current },
        { "OnceService", () => OnceService.Current },
        { "LocalizationManager", () => LocalizationManager.Current },
        { "GiftCodeService", () => GiftCodeService.Current },
        { "BCommitService", () => BCommitService.Current },
        { "T_FsmMgr", () => T_FsmMgr.Current },
        { "GameMgr", () => GameMgr.Current },
        { "CamerMgr", () => CamerMgr.Current },
        { "RongLuGroupMgr", () => RongLuGroupMgr.Current },
        { "PlusService", () => PlusService.Current },
        { "GlobalSerivce", () => GlobalSerivce.Current },
        { "UICtlr_BigTipes", () => global::Tips.UICtlr_BigTipes.Current },
    };

    // A missing manager used to make the call do nothing without a word (a won run that never went on).
    [Theory]
    [MemberData(nameof(Fronts))]
    public void A_manager_read_through_its_front_while_none_is_set_throws_naming_it(string manager, Func<object> front)
    {
        var e = Assert.Throws<InvalidOperationException>(front);
        Assert.StartsWith("The " + manager + " was used, but none is set: ", e.Message);
    }

    [Fact]
    public void A_set_manager_is_what_its_front_answers()
    {
        // Adding the component is enough to register it; no frame has to run first.
        var bus = new Engine.Scene.SceneObject("Bus").AddComponent<EventBus>();
        Assert.Same(bus, EventBus.Current);
    }
}
