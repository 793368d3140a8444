namespace Framework.Tests.TestSupport;

/// <summary>Base of tests that touch static instances: a clean slate before and after each test.</summary>
public abstract class StaticsReset : IDisposable
{
    protected readonly LogCapture Log;

    protected StaticsReset()
    {
        Engine.Statics.ResetAll();
        Log = new LogCapture();
    }

    public virtual void Dispose()
    {
        Log.Dispose();
        Engine.Statics.ResetAll();
    }
}
