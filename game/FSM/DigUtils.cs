using TavrixFrameworkV3;

namespace Game;

/// <summary>The dialog requests: the two-button and one-button dialogs, the tips panel and the bottle dialog.</summary>
public static class DigUtils
{
    public static void Dig_TwoBtn(string title, string msg, string ok, string cancel, Action? OnOK, Action? OnCancel)
    {
        var m = MsgHelperFunc.NewMsg(Evts.MsgStr_UI_Dig);
        if (m == null) return;
        m.intP1 = 2;
        m.dataObj_0 = title;
        m.dataObj_1 = msg;
        m.dataObj_2 = ok;
        m.dataObj_3 = cancel;
        // Wrapped so the dialog can run them without checking for none.
        m.action = () => OnOK?.Invoke();
        m.action1 = () => OnCancel?.Invoke();
        MsgHelperFunc.Send(m);
    }

    public static void Dig_OneBtn(string title, string msg, Action? OnOK)
    {
        var m = MsgHelperFunc.NewMsg(Evts.MsgStr_UI_Dig);
        if (m == null) return;
        m.intP1 = 1;
        m.dataObj_0 = title;
        m.dataObj_1 = msg;
        m.action = () => OnOK?.Invoke();
        MsgHelperFunc.Send(m);
    }

    /// <summary>Opens the tips panel by address, both texts escaped as URI data; no callback.</summary>
    public static void Dig_OneBtn(string titleStr, string desc) =>
        MsgHelperFunc.OpenUIByURI("UI://UI_Tipes/Open?title=" + Uri.EscapeDataString(titleStr ?? "")
            + "&msg=" + Uri.EscapeDataString(desc ?? ""));

    public static void Dig_MsgInBottle(string title, string content, string btnName, Action? value)
    {
        var m = MsgHelperFunc.NewMsg(Evts.OpenMIB);
        if (m == null) return;
        m.dataObj_0 = title;
        m.dataObj_1 = content;
        m.dataObj_2 = btnName;
        m.action = value;
        MsgHelperFunc.Send(m);
    }
}
