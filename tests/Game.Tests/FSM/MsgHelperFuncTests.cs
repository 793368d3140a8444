/*
 * Checks what MsgHelperFunc and DigUtils put on the bus for panels, dialogs, game results and
 * rewards. A recorder attached in the constructor keeps the messages in sending order, and the
 * tests compare addresses, slots, topics and callbacks. Simple senders share one table, Rows,
 * while those with escaping, callbacks or a fixed order have tests of their own. The last test
 * takes the bus away and expects the senders to do nothing.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

public class MsgHelperFuncTests : EngineTest
{
    private readonly BusRecorder _rec;

    public MsgHelperFuncTests() : base(NoModules)
    {
        _rec = BusRecorder.Attach();
    }

    [Fact]
    public void OpenUI_adds_isOnlyMe_to_the_callers_map_and_CloseUI_adds_nothing()
    {
        MsgHelperFunc.OpenUI("Panel_Editor");
        var map = new Dictionary<string, string> { ["type"] = "a b&c", ["lv"] = "3" };
        MsgHelperFunc.OpenUI("Panel_Fishing", map, true);
        MsgHelperFunc.CloseUI("Panel_Editor");
        MsgHelperFunc.CloseUI("Panel_Editor", new Dictionary<string, string> { ["k"] = "中" });

        // The caller's parameters come first, in the order they were added, and isOnlyMe is put
        // last as 0 or 1. Values are percent-escaped, so the & in "a b&c" becomes %26 and does not
        // start a new parameter.
        Assert.Equal(new[]
        {
            "UI://Panel_Editor/Open?isOnlyMe=0",
            "UI://Panel_Fishing/Open?type=a%20b%26c&lv=3&isOnlyMe=1",
            "UI://Panel_Editor/Close",
            "UI://Panel_Editor/Close?k=%E4%B8%AD",
        }, _rec.Addresses());
        // OpenUI writes into the map it is given, so a caller that uses the map again finds the
        // key still there.
        Assert.Equal("1", map["isOnlyMe"]);
    }

    [Fact]
    public void The_tips_dialog_escapes_title_and_text_into_one_parameter_each()
    {
        DigUtils.Dig_OneBtn("A & B", "x=1?");
        // Unescaped, the & in the title would end that parameter early, and the = in the text
        // could be taken for a separator.
        Assert.Equal("UI://UI_Tipes/Open?title=A%20%26%20B&msg=x%3D1%3F", _rec.Single().DataStr);
    }

    [Fact]
    public void Dialog_actions_are_wrapped_so_a_missing_callback_is_safe()
    {
        // Counts the callbacks that really run: the two-button one adds 1, the bottle one would
        // add 10.
        int ok = 0;
        DigUtils.Dig_TwoBtn("t", "m", "好", "不", () => ok++, null);
        DigUtils.Dig_OneBtn("t1", "m1", null);
        Action bottle = () => ok += 10;
        DigUtils.Dig_MsgInBottle("瓶", "内容", "打开", bottle);

        var two = _rec.All[0];
        Assert.Equal((Evts.MsgStr_UI_Dig, 2), (two.Name, two.IntP1));
        Assert.Equal(new object?[] { "t", "m", "好", "不" }, two.Data[..4]);
        two.Action!();
        // The second button was given null, yet its action can be called: it is a wrapper that
        // does nothing.
        two.Action1!();
        var one = _rec.All[1];
        Assert.Equal((Evts.MsgStr_UI_Dig, 1, "t1", "m1"), (one.Name, one.IntP1, one.Data[0], one.Data[1]));
        one.Action!();
        var mib = _rec.All[2];
        Assert.Equal((Evts.OpenMIB, "瓶", "内容", "打开"), (mib.Name, mib.Data[0], mib.Data[1], mib.Data[2]));
        // The bottle dialog passes the caller's delegate on as it is, without a wrapper. It is not
        // invoked here, so the counter ends at 1 and not 11.
        Assert.Same(bottle, mib.Action);
        Assert.Equal(1, ok);
    }

    [Fact]
    public void Win_and_lose_send_the_level_message_before_the_game_message()
    {
        MsgHelperFunc.Game_Win(7);
        MsgHelperFunc.Game_Lose(2);
        // Listeners to the game message can rely on the level message having gone out before it;
        // only the level message is checked for the number.
        Assert.Equal(new[] { Evts.LevelWin, Evts.GameWin, Evts.LevelFail, Evts.GameLose }, _rec.All.ConvertAll(s => s.Name));
        Assert.Equal(7, _rec.All[0].Data[0]);
        Assert.Equal(2, _rec.All[2].Data[0]);
    }

    /// <summary>
    /// Each row holds a call, the expected name and topic, and the leading data slots. The call is
    /// a lambda so that it runs inside the test, when the recorder is listening. Slot order need
    /// not follow argument order: Broadcast_EquipedSelect takes type then item but sends item then
    /// type.
    /// </summary>
    public static TheoryData<Action, Evts, string, object?[]> Rows => new()
    {
        { () => MsgHelperFunc.Broadcast_Login(null), Evts.Login_Start, "GlobalTopic", new object?[] { true } },
        { () => MsgHelperFunc.Broadcast_isNewPlayer(), Evts.IsNewPlayer, "GlobalTopic", new object?[] { null } },
        { () => MsgHelperFunc.Broadcast_LoginOK("u9"), Evts.LoginOK, "default", new object?[] { "u9" } },
        { () => MsgHelperFunc.Broadcast_GridCDChange(3, 9), Evts.GridCDChange, "default", new object?[] { 3, 9 } },
        { () => MsgHelperFunc.Level_Finish(Suits.Clubs, 4), Evts.Level_Finish, "default", new object?[] { Suits.Clubs, 4 } },
        { () => MsgHelperFunc.StartFishCreate(Suits.Eye, 5), Evts.StartFishCreate, "default", new object?[] { Suits.Eye, 5 } },
        { () => MsgHelperFunc.Broadcast_EquipedSelect(EiqType.B, ItemID.Gold), Evts.EquipedSelect, "default", new object?[] { ItemID.Gold, EiqType.B } },
        { () => MsgHelperFunc.Broadcast_SelectShip("s1", Suits.Hearts, true), Evts.SelectShip, "default", new object?[] { "s1", Suits.Hearts, true } },
        { () => MsgHelperFunc.Broadcast_FishAllDone(12.5f), Evts.FishAllDone, "default", new object?[] { 12.5f } },
        { () => MsgHelperFunc.Broadcast_LookTarget(new Vector2(1, 2)), Evts.LookTargetByPosition, "default", new object?[] { new Vector2(1, 2) } },
        { () => MsgHelperFunc.MenuTo(TabType.PanelShip, null), Evts.MenuTo, "default", new object?[] { TabType.PanelShip } },
    };

    [Theory, MemberData(nameof(Rows))]
    public void Each_function_fills_its_slots_on_its_topic(Action send, Evts name, string topic, object?[] data)
    {
        send();
        var s = _rec.Single();
        Assert.Equal((name, topic), (s.Name, s.Topic));
        // Only as many slots as the row lists are compared; the rest go unchecked.
        Assert.Equal(data, s.Data[..data.Length]);
    }

    [Fact]
    public void A_reward_for_one_item_is_a_list_of_one_and_block_fishing_carries_its_source()
    {
        MsgHelperFunc.Broadcast_GetItem(ItemID.Gold, 30, null);
        var list = Assert.IsType<List<ItemVo>>(_rec.Single().Data[0]);
        Assert.Equal((ItemID.Gold, 30), (list[0].id, list[0].count));

        var from = new SceneObject("from");
        from.Transform.Position = new Vector3(4, 5, 0);
        MsgHelperFunc.Broadcast_BlockFishing(1, 2, CBlock2Type.Boom, from);
        // Index 1, because the reward message sent above is still the first record.
        var b = _rec.All[1];
        Assert.Equal((from, (object)new Vector3(4, 5, 0), from.Transform, (object)"Boom!"), (b.From, b.Pos!, b.Transform, b.Value!));
        Assert.Same(from, b.Data[4]);
    }

    [Fact]
    public void Nothing_is_sent_and_nothing_fails_without_a_bus()
    {
        // The bus is destroyed before the first call, so each sender meets a missing instance. An
        // exception from any of them would fail the test, which is half of what is checked.
        SceneObject.DestroyImmediate(EventBus.instance!.SceneObject);
        MsgHelperFunc.OpenUI("Panel_Editor");
        DigUtils.Dig_TwoBtn("t", "m", "o", "c", null, null);
        MsgHelperFunc.Game_Win(1);
        Assert.Empty(_rec.All);
    }
}
