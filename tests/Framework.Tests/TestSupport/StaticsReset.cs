using Engine.Testing;

namespace Framework.Tests.TestSupport;

/// <summary>Base of tests that touch static instances: a headless host with every module, a clean slate
/// before and after each test, and the log captured.</summary>
public abstract class StaticsReset : EngineTest
{
    protected StaticsReset() { }

    /// <summary>A host with the modules <paramref name="options"/> asks for.</summary>
    protected StaticsReset(Engine.Hosting.EngineOptions options) : base(options) { }

}
