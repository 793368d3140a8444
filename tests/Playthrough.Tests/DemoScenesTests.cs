namespace Playthrough.Tests;

/// <summary>The scenes the README offers to see parts of the game on their own start and run without a fault.</summary>
public sealed class DemoScenesTests : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "fv-demos-" + Guid.NewGuid().ToString("N"));

    public DemoScenesTests() => Directory.CreateDirectory(_temp);

    public void Dispose() => Directory.Delete(_temp, true);

    // The sea-map demos have no state machine: starting their world once reached for it and stopped the scene.
    [Theory]
    [InlineData("board-demo")]
    [InlineData("board-hc-demo")]
    [InlineData("field-demo")]
    [InlineData("guide-demo")]
    public void A_demo_scene_runs_without_an_error(string scene)
    {
        var (code, output) = GameProcess.Run(Path.Combine(_temp, scene + ".db"), "--headless", "--fixed-time", "--frames", "240", "--scene", scene);
        Assert.True(code == 0, $"{scene} exited with {code}:\n{output}");
        Assert.DoesNotContain("Exception", output);
        Assert.DoesNotContain("Error:", output);
    }
}
