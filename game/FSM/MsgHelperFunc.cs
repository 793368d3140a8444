using System.Numerics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// One small function per message kind, so every sender fills the payload slots the same way. Each takes a
/// fresh message from the bus's stock and broadcasts it at once; without a bus nothing is sent. This file
/// holds the interface, dialog and general messages; the board's, the field's and the run flow's are in
/// the other partial files.
/// </summary>
public static partial class MsgHelperFunc
{
    public const string UIScheme = "UI://";

    /// <summary>Opens a panel by address. Sets "isOnlyMe" in the caller's own map (a new map when none is given).</summary>
    public static void OpenUI(string hostName, Dictionary<string, string>? param = null, bool isOnlyMe = false)
    {
        param ??= new Dictionary<string, string>();
        param["isOnlyMe"] = isOnlyMe ? "1" : "0";
        OpenUIByURI(URIHelper.AddParam(UIScheme + hostName + "/Open", param));
    }

    /// <summary>Closes a panel by address; adds nothing to the map.</summary>
    public static void CloseUI(string hostName, Dictionary<string, string>? param = null) =>
        OpenUIByURI(URIHelper.AddParam(UIScheme + hostName + "/Close", param));

    public static void OpenUIByURI(string uri)
    {
        var m = NewMsg(Evts.ExecUrl);
        if (m == null) return;
        m.dataStr = uri;
        Send(m);
    }

    public static void Broadcast_ShowDig(string v, Action? value)
    {
        var m = NewMsg(Evts.MsgStr_UI_Dig);
        if (m == null) return;
        m.dataObj_0 = v;
        m.action = value;
        Send(m);
    }

    public static void Broadcast_ShowDigOKOnly(string desc, Action? value)
    {
        var m = NewMsg(Evts.MsgStr_UI_Dig_OKOnly);
        if (m == null) return;
        m.dataObj_0 = desc;
        m.action = value;
        Send(m);
    }

    /// <summary>Asks the platform adapter to sign in; it answers through <paramref name="value"/> with the user id.</summary>
    public static void Broadcast_Login(Action<string?>? value)
    {
        var m = NewMsg(Evts.Login_Start);
        if (m == null) return;
        m.actionStr = value;
        m.dataObj_0 = true;
        Send(m, EventBus.GlobalTopic);
    }

    public static void Broadcast_isNewPlayer() => SendEmpty(Evts.IsNewPlayer, EventBus.GlobalTopic);

    public static void Broadcast_BtnClick(string name) => SendObj(Evts.ObjClick, name);

    public static void Broadcast_LoginOK(string userId) => SendObj(Evts.LoginOK, userId);

    public static void Broadcast_LookTarget(Transform transform) => SendObj(Evts.LookTargetByTransform, transform);

    public static void Broadcast_LookTarget(Vector2 pos2d) => SendObj(Evts.LookTargetByPosition, pos2d);

    public static void MenuTo(TabType t, Action<UIIniter>? afterShow)
    {
        var m = NewMsg(Evts.MenuTo);
        if (m == null) return;
        m.dataObj_0 = t;
        m.dataObj_6 = afterShow;
        Send(m);
    }

    public static void MyAd_Dig_Start(string name) => SendObj(Evts.MyAd_Dig_Start, name);

    public static void MyAd_Dig_OK(string name) => SendObj(Evts.MyAd_Dig_OK, name);

    public static void Buff_Eff_Get() => SendEmpty(Evts.Buff_Eff);

    public static void HeroLevelUp(PeopleType type) => SendObj(Evts.HeroLevelUp, type);

    public static void Broadcast_EquipedSelect(EiqType eiqType, ItemID id) => SendTwo(Evts.EquipedSelect, id, eiqType);

    public static void Broadcast_Equiped(EiqType eiqType, ItemID itemId) => SendTwo(Evts.Equiped, itemId, eiqType);

    public static void Broadcast_SelectShip(string shipId, Suits shipType, bool isHC)
    {
        var m = NewMsg(Evts.SelectShip);
        if (m == null) return;
        m.dataObj_0 = shipId;
        m.dataObj_1 = shipType;
        m.dataObj_2 = isHC;
        Send(m);
    }

    public static void StartGameMode(GameMode mode) => SendObj(Evts.StartGameMode, mode);

    // ---- shared by every partial file ----

    /// <summary>A fresh message from the bus's stock, or null when there is no bus.</summary>
    internal static BusMsg? NewMsg(Evts name) => EventBus.instance?.GetNewMsg(name);  // sent only when the bus exists

    internal static void Send(BusMsg m, string? topic = null) =>
        EventBus.instance?.broadcast(m, topic ?? EventBus.DefaultTopic);

    internal static void SendEmpty(Evts name, string? topic = null)
    {
        var m = NewMsg(name);
        if (m != null) Send(m, topic);
    }

    internal static void SendObj(Evts name, object? o0)
    {
        var m = NewMsg(name);
        if (m == null) return;
        m.dataObj_0 = o0;
        Send(m);
    }

    internal static void SendTwo(Evts name, object? o0, object? o1)
    {
        var m = NewMsg(name);
        if (m == null) return;
        m.dataObj_0 = o0;
        m.dataObj_1 = o1;
        Send(m);
    }

    /// <summary>The feedback slots of an object: itself, its world position (boxed) and its transform.</summary>
    internal static void SetFeedback(BusMsg m, SceneObject? from)
    {
        if (from == null) return;
        m.feedback_from = from;
        m.feedback_pos = from.Transform.Position;
        m.feedback_transform = from.Transform;
    }
}
