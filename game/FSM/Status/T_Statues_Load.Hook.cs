using Engine.Logging;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

public partial class T_Statues_Load
{
    // The hook outlives the state and the scene; one at a time, whichever state installed it last.
    private static LogReceiver? installedHook;
    // True while an error report is being delivered, so a report listener that throws is not reported again.
    private static bool reporting;

    public string? lastLogMD5;

    static T_Statues_Load() => Engine.Statics.Register(() =>
    {
        if (installedHook != null) LogStream.RemoveReceiver(installedHook);
        installedHook = null;
        reporting = false;
    });

    private void InstallLogHook()
    {
        if (installedHook != null) LogStream.RemoveReceiver(installedHook);
        installedHook = HandleLog;
        LogStream.AddReceiver(installedHook);
    }

    public static string ToMD5(string message, string stackTrace, LogType type) =>
        Utils.ToMD5(string.Format("{0}\n{1}\n{2}", message, stackTrace, type));

    /// <summary>Reports every exception once in a row; "reboot" in its message reloads the scene.</summary>
    public void HandleLog(string message, string stackTrace, LogType type)
    {
        var md5 = ToMD5(message, stackTrace, type);
        if (md5 == lastLogMD5) return;
        lastLogMD5 = md5;
        if (type != LogType.Exception || reporting) return;
        var text = string.Format("{0}\n{1}", message, stackTrace);
        LogStream.Error(text);
        ReportError(text);
        if (message.Contains("reboot", StringComparison.Ordinal))
        {
            var scenes = (rootObj?.World ?? World.Current).Scenes;
            scenes.Load(scenes.Active.Name);
        }
    }

    private static void ReportError(string text)
    {
        var bus = EventBus.instance;
        if (bus == null || reporting) return;
        var m = bus.GetNewMsg(Evts.ErrReport);
        m.dataStr = text;
        reporting = true;
        try { bus.broadcast(m, EventBus.GlobalTopic); }
        finally { reporting = false; }
    }
}
