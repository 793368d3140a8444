/*
 * Sends the messages that drive the sea map's rounds and a fishing run from start to win or loss,
 * along with rewards and the run's timer. Most methods are one call to SendEmpty, SendObj or
 * SendTwo, which differ only in how many payload slots they fill; those that also carry a callback
 * or feedback build the message by hand. Unlike the field's messages, these are built whether or
 * not anybody listens, and they are dropped only when there is no bus.
 */
using Engine.Logging;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The messages of the sea map's rounds, the run's start and end, rewards and the run HUD.</summary>
public static partial class MsgHelperFunc
{
    /// <summary>
    /// Listeners read by slot, so the argument order is part of the contract: moveCD is in
    /// dataObj_0 and maxMove in dataObj_1.
    /// </summary>
    public static void Broadcast_GridCDChange(int moveCD, int maxMove) => SendTwo(Evts.GridCDChange, moveCD, maxMove);

    public static void Broadcast_GridCDFinish() => SendEmpty(Evts.GridCDFinish);

    public static void Broadcast_CardGeted(List<FishCardTO> geted, Action? OnClick)
    {
        var m = NewMsg(Evts.CardGeted);
        if (m == null) return;
        m.dataObj_0 = geted;
        m.action = OnClick;
        Send(m);
    }

    /// <summary>The reward pop-up; <paramref name="OnClick"/> runs when the player closes it.</summary>
    public static void Broadcast_GetItem(List<ItemVo> geted, Action? OnClick)
    {
        var m = NewMsg(Evts.ItemGet);
        if (m == null) return;
        m.dataObj_0 = geted;
        m.action = OnClick;
        Send(m);
    }

    /// <summary>
    /// Wraps the single item in a one-element list, so listeners of ItemGet see the same payload
    /// type from both overloads.
    /// </summary>
    public static void Broadcast_GetItem(ItemID item, int count, Action? OnClick) =>
        Broadcast_GetItem(new List<ItemVo> { new ItemVo(item, count) }, OnClick);

    public static void Broadcast_BlockFishing(int x, int z, CBlock2Type type, SceneObject? from)
    {
        var m = NewMsg(Evts.BlockFishing);
        if (m == null) return;
        m.dataObj_0 = x;
        m.dataObj_1 = z;
        m.dataObj_2 = type;
        // Without a source object the message still goes out with its coordinates and type;
        // dataObj_4 and the feedback slots are then not filled here.
        if (from != null)
        {
            m.dataObj_4 = from;
            SetFeedback(m, from);
            m.feedback_value = "Boom!";
        }
        Send(m);
    }

    public static void Broadcast_RoundStart(int round) => SendObj(Evts.RoundStart, round);

    public static void Broadcast_SellFishScore() => SendEmpty(Evts.SellFish_Jiesua);

    public static void Broadcast_SellFishStart() => SendEmpty(Evts.Status_SellFish);

    public static void Broadcast_CloudRound_Lock() => SendEmpty(Evts.CloudRound_Lock);

    public static void Broadcast_CloudRound_Action() => SendEmpty(Evts.CloudRound_Action);

    public static void Broadcast_PLayer_Action() => SendEmpty(Evts.Player_Action);

    public static void Level_Finish(Suits suits, int lv) => SendTwo(Evts.Level_Finish, suits, lv);

    public static void Game_Start() => SendEmpty(Evts.StartFishing);

    /// <summary>Every listener has <c>LevelWin</c> before <c>GameWin</c> is sent.</summary>
    public static void Game_Win(int level)
    {
        SendObj(Evts.LevelWin, level);
        SendEmpty(Evts.GameWin);
    }

    /// <summary>
    /// Keeps the order of Game_Win: the level's result with its number goes out before the plain
    /// game result.
    /// </summary>
    public static void Game_Lose(int level)
    {
        SendObj(Evts.LevelFail, level);
        SendEmpty(Evts.GameLose);
    }

    public static void StartFishCreate(Suits type, int lv) => SendTwo(Evts.StartFishCreate, type, lv);

    public static void StartTreasureCreate(int lv) => SendObj(Evts.StartTreasureCreate, lv);

    public static void ClearFish() => SendEmpty(Evts.ClearFish);

    public static void Broadcast_FishAllDone(float timeLimit)
    {
        // Logged before the bus is looked up, so the line appears even when no message can be
        // sent.
        LogStream.Info("进入Happy时间");
        // The limit is boxed as a float, so a listener has to unbox it as float; a direct cast to
        // int would throw.
        SendObj(Evts.FishAllDone, timeLimit);
    }

    public static void Broadcast_ForceFinish() => SendEmpty(Evts.ForceFinish);

    public static void RongluAddTime(int addTimeSecond) => SendObj(Evts.RongluAddTime, addTimeSecond);

    public static void RongLuTimeOutImmediatly() => SendEmpty(Evts.RongLuTimeOutImmediatly);
}
