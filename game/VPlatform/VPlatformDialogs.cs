using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The two dialog requests the platform adapters make: the tips panel opened by address, and the
/// two-button dialog.
/// </summary>
internal static class VPlatformDialogs
{
    /// <summary>Opens the tips panel "UI_Tipes" with a title and a text, both escaped as address data.</summary>
    public static void Tip(string title, string msg)
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        var m = bus.GetNewMsg(Evts.ExecUrl, "UI://UI_Tipes/Open?title=" + Uri.EscapeDataString(title) + "&msg=" + Uri.EscapeDataString(msg));
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    /// <summary>The two-button dialog; each action runs only when given.</summary>
    public static void TwoBtn(string title, string msg, string ok, string cancel, Action? onOK, Action? onCancel)
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        var m = bus.GetNewMsg(Evts.MsgStr_UI_Dig);
        m.intP1 = 2;
        m.dataObj_0 = title;
        m.dataObj_1 = msg;
        m.dataObj_2 = ok;
        m.dataObj_3 = cancel;
        m.action = () => onOK?.Invoke();
        m.action1 = () => onCancel?.Invoke();
        bus.broadcast(m, EventBus.DefaultTopic);
    }
}
