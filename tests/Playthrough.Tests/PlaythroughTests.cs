using Xunit.Abstractions;

namespace Playthrough.Tests;

/// <summary>
/// A first start and then a HardCore world to its return door over the same player save, in development mode: the
/// HardCore run is ended as won with the development build's win button after some seconds of real play.
/// </summary>
public sealed class PlaythroughTests(ITestOutputHelper output) : PlaythroughSessions(output, "hardcore")
{
    [Fact]
    public void After_a_first_start_a_hardcore_world_plays_to_its_return_door()
    {
        var first = Play("first", development: true);
        Assert.Equal("Normal", first["world.mode"]);
        Assert.Contains(Directory.GetFiles(Shots, "*-first-*.png"), f => f.EndsWith("-sea-map-steps-tips.png", StringComparison.Ordinal));

        var hc = Play("hardcore", development: true);
        CheckScreens("hardcore", "main-menu", "select-ship", "warning", "hc-sea-map-guide", "treasure-bag", "hc-sea-map", "editor", "run",
            "treasure", "hc-sea-map-after-run", "hc-sea-map-at-door", "return-door", "sold", "main-menu");
        Assert.Equal("HardCore", hc["world.mode"]);
        // The flight-step tip shows once per player save: the first start's showing counts here too.
        Assert.DoesNotContain(Directory.GetFiles(Shots, "*-hardcore-*.png"), f => f.EndsWith("-sea-map-steps-tips.png", StringComparison.Ordinal));
    }
}
