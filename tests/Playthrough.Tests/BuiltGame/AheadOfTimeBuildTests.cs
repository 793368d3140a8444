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
}
