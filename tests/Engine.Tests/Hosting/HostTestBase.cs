using Engine.Logging;
using Engine.Testing;

namespace Engine.Tests.Hosting;

/// <summary>A bare headless host on a manual clock (no modules installed), with the log captured.</summary>
public abstract class HostTestBase : EngineTest
{
    protected readonly List<string> Log = new();

    protected HostTestBase() : base(NoModules) { }

}
