using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Playthrough.Tests.BuiltGame;

/// <summary>
/// The game's folder of a Release build on Linux x64 holds ahead-of-time (ReadyToRun) compiled assemblies, which
/// the start-up time depends on; other builds keep plain IL. A build step that quietly stopped compiling would
/// only show as a slower start.
/// </summary>
[Collection(BuiltGameCollection.Name)]
public class AheadOfTimeBuildTests
{
    [Fact]
    public void EveryManagedAssemblyBesideTheGameIsCompiledInReleaseOnLinuxX64()
    {
        string dir = Path.GetDirectoryName(GameApp.DllPath())!;
        bool expected = Path.GetFileName(dir) == "release" && OperatingSystem.IsLinux() && RuntimeInformation.OSArchitecture == Architecture.X64;
        var managed = new List<string>();
        var wrong = new List<string>();
        foreach (var file in Directory.GetFiles(dir, "*.dll"))
        {
            using var pe = new PEReader(File.OpenRead(file));
            var cor = pe.PEHeaders.CorHeader;
            if (cor == null) continue; // a native library
            managed.Add(Path.GetFileName(file));
            if ((cor.ManagedNativeHeaderDirectory.Size > 0) != expected) wrong.Add(Path.GetFileName(file));
        }
        Assert.Contains("Game.dll", managed);
        Assert.Contains("Engine.Core.dll", managed);
        Assert.True(wrong.Count == 0, (expected ? "not compiled ahead of time: " : "compiled although this build should not be: ") + string.Join(", ", wrong));
    }

    [Fact]
    public void TheStartUpFindsTheLibraryGenericsOverOurValueTypesCompiled()
    {
        if (!CompiledAheadOfTime()) return;
        string list = MethodsCompiledToTheMenu("--headless", "--to-menu");
        // The text layout adds lines before the menu.
        Assert.DoesNotContain("System.Collections.Generic.List`1[Engine.UI.Text.TextLine]:Add(", list);
        // The JSON descriptions come made from the build: none is put together by reflection on the way.
        Assert.DoesNotContain("ReflectionEmitCachingMemberAccessor", list);
    }

    [Fact]
    public void AWindowedStartPaintsItsPicturesWithCodeCompiledAheadOfTime()
    {
        if (!CompiledAheadOfTime()) return;
        string list = MethodsCompiledToTheMenu("--to-menu");
        // A method marked to be optimised at once is left out of the image and compiled at its first call: the pictures'
        // painter cost some 25 ms of compiling on the way to the first screens.
        var marked = list.Split('\n').Where(l => l.Contains("[FullOpts") && (l.Contains("compiled Engine.") || l.Contains("compiled Game."))).ToList();
        Assert.True(marked.Count == 0, "compiled at their first call: " + string.Join("\n", marked));
        Assert.DoesNotContain("Engine.Art.ShapeEvaluator:Evaluate(", list);
    }

    private static bool CompiledAheadOfTime() => OperatingSystem.IsLinux() && RuntimeInformation.OSArchitecture == Architecture.X64
        && Path.GetFileName(Path.GetDirectoryName(GameApp.DllPath())) == "release";

    // The methods the runtime compiled itself on the way to the main menu (class constructors always are).
    private static string MethodsCompiledToTheMenu(params string[] args)
    {
        string dir = Path.Combine(Path.GetTempPath(), "fv-aot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string jitted = Path.Combine(dir, "jit.txt");
            var (code, output) = GameApp.Run(dir, new Dictionary<string, string>
            {
                ["DOTNET_JitStdOutFile"] = jitted,
                ["DOTNET_JitDisasmSummary"] = "1",
            }, args);
            Assert.True(code == 0, output);
            string list = File.ReadAllText(jitted);
            Assert.Contains("JIT compiled", list);
            return list;
        }
        finally { Directory.Delete(dir, true); }
    }
}
