/*
 * Guards the line between the engine layers and the libraries left to their back ends, by walking
 * assembly references outward from a given type and by reading the dependency list of the built
 * tests. A further test starts a windowed engine on a fake back end, which records what it is
 * handed so that the window options, the host and the UI system can be compared afterwards.
 * Start-up leaves static state behind, such as the current UI system, so the statics are reset
 * before and after each test.
 */
using System.Reflection;
using Engine.Hosting;
using Engine.Input;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class HostingLayerTests : IDisposable
{
    public HostingLayerTests() => Statics.ResetAll();

    public void Dispose() => Statics.ResetAll();

    // The start-up and the headless host run every test; the window library is a back end the app plugs in,
    // and the SQLite file store is one the app and the game choose.
    [Theory]
    [InlineData(typeof(EngineStartup), "raylib")]
    [InlineData(typeof(Host), "raylib")]
    [InlineData(typeof(Host), "sqlite")]
    public void AnEngineLayerDoesNotReachALibraryItLeavesToItsBackEnds(Type ofAssembly, string library)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var pending = new Stack<Assembly>();
        pending.Push(ofAssembly.Assembly);
        while (pending.Count > 0)
        {
            // Depth-first walk: the names of a library's references are checked, but only
            // assemblies named "Engine." are loaded and walked further. What a third-party package
            // pulls in for itself is not looked at.
            foreach (var name in pending.Pop().GetReferencedAssemblies())
            {
                // Marking a name before it is followed keeps an assembly reached by two paths from
                // being walked twice.
                if (!seen.Add(name.Name!)) continue;
                Assert.DoesNotContain(library, name.Name!, StringComparison.OrdinalIgnoreCase);
                if (name.Name!.StartsWith("Engine.", StringComparison.Ordinal)) pending.Push(Assembly.Load(name));
            }
        }
        // With no references found the loop would have asserted nothing, and the test would pass
        // without proof.
        Assert.NotEmpty(seen);
    }

    [Fact]
    public void TheEngineTestsBuildWithoutTheWindowLibrary()
    {
        // The dependency list is written anew by every build (a stale raylib file in the folder proves nothing).
        string deps = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Engine.Tests.deps.json"));
        Assert.DoesNotContain("raylib", deps, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AWindowedStartUpOpensTheWindowOfTheBackEndItIsGiven()
    {
        // A windowed start with no back end must throw, and the message must name the option to
        // set.
        var e = Assert.Throws<ArgumentException>(() => EngineStartup.Start(new EngineOptions { Headless = false }));
        Assert.Contains("WindowBackEnd", e.Message);

        var backEnd = new FakeBackEnd();
        var window = new WindowOptions { Title = "t" };
        using var host = EngineStartup.Start(new EngineOptions { Headless = false, WindowBackEnd = backEnd, Window = window, DrawPasses = false });
        Assert.IsType<FakeWindowHost>(host);
        Assert.Same(window, backEnd.Opened);
        Assert.Same(UiSystem.Current, backEnd.ConnectedUi);
        Assert.NotNull(host.Input);
    }

    private sealed class FakeBackEnd : IWindowBackEnd
    {
        public WindowOptions? Opened { get; private set; }
        public UiSystem? ConnectedUi { get; private set; }

        public Host OpenWindow(WindowOptions? window, ITimeSource? timeSource)
        {
            Opened = window;
            return new FakeWindowHost();
        }

        public void ConnectUi(Host host, UiSystem ui)
        {
            // The host handed over here must be the one OpenWindow returned.
            Assert.IsType<FakeWindowHost>(host);
            ConnectedUi = ui;
        }
    }

    private sealed class FakeWindowHost() : Host(new ManualTimeSource())
    {
        public override IInputSource CreateInputSource() => new ScriptedInputSource();
    }
}
