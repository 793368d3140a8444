namespace TavrixFrameworkV3;

/// <summary>
/// Forwards numbered messages to the host application. A member of "GlobalTopic" from its start, and of
/// "default" while enabled.
/// </summary>
public abstract class IPlatformInterface : IEvtComponent
{
    public const int MaxParams = 4;

    protected override void Start()
    {
        EventBus.Current.AddEvtListener(this, EventBus.GlobalTopic);
    }

    /// <summary>
    /// Sends the id and up to four texts (missing ones as none) to the host activity; only a phone has one.
    /// More than four texts is a programming error.
    /// </summary>
    public virtual void SendPlatformMsg(int msgID, params string[]? p)
    {
        int n = p?.Length ?? 0;
        if (n > MaxParams) throw new ArgumentException(string.Format("SendPlatformMsg.p参数过多，max={0},curr={1}", MaxParams, n));
        if (!Utils.IsAndroidPhone()) return;
        AndroidUtils.Bridge.SendHostMessage(msgID, Arg(p, 0), Arg(p, 1), Arg(p, 2), Arg(p, 3));
    }

    private static string? Arg(string[]? p, int i) => p != null && i < p.Length ? p[i] : null;
}
