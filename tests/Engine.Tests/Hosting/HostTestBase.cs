using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Hosting;

/// <summary>A headless host on a manual clock, with every static reset afterwards and the log captured.</summary>
public abstract class HostTestBase : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly List<string> Log = new();
    protected readonly List<(string Message, LogType Type)> Logged = new();

    protected HostTestBase()
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver((m, _, t) => Logged.Add((m, t)));
        Host = new HeadlessHost();
    }

    protected Engine.Scene.World World => Host.World;

    public virtual void Dispose()
    {
        Host.Dispose();
        Statics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
