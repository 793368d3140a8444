using Xunit.Abstractions;

namespace Playthrough.Tests;

/// <summary>
/// The first quarter hour as a newcomer has the game (no development mode, no developer buttons): a first start
/// that reads every tour, wins its first run by the route the first run's tour tells, and visits the shop, the
/// handbook, the ark, the main menu and the settings; then a second start that finds everything kept.
/// </summary>
public sealed class NewcomerPlaythroughTests(ITestOutputHelper output) : PlaythroughSessions(output, "newcomer")
{
    [Fact]
    public void A_newcomer_wins_the_first_run_by_the_tour_and_a_second_start_continues_the_world_with_everything_kept()
    {
        var first = Play("first", development: false);
        CheckScreens("first", [.. InShapes("privacy", "login"), "sea-map-guide", "sea-level-tips", .. InShapes("sea-map", "editor-guide"), "run", "soul-home",
            "run-won", "reward", "sea-map-steps-tips", "sea-map-after-run", "sea-map-sailed", "sea-map-places", "shop", "shop-bought",
            "handbook-guide", .. InShapes("handbook"), "ship-guide", "ship", .. InShapes("main-menu", "settings"), "settings-changed"]);
        // The newcomer won its first run by the route the first run's tour tells: the line through the elite into
        // the receiver; the tour told it in those words and pointed at the receiver.
        Assert.Equal("1", first["run.tries"]);
        var tour = first.Where(f => f.Key.StartsWith("tour.", StringComparison.Ordinal)).Select(f => f.Value.Split('|')).ToList();
        var receiver = Assert.Single(tour, t => t[0] == "S2" && t[2] == "JieShou");
        Assert.Contains("接收器", receiver[1]);
        Assert.Contains("鱼魂", receiver[1]);
        Assert.Contains(tour, t => t[0] == "S2" && t[2] == "btnNext" && t[1].Contains("出发"));
        Assert.DoesNotContain(tour, t => t[1].Contains("点开始"));
        // The factory's block shop sells its first module for its price in hearts.
        Assert.Equal(long.Parse(first["shop.hearts.before"]) - long.Parse(first["shop.price"]), long.Parse(first["shop.hearts.after"]));
        // The first visit's row trigger started its tap-here hint on the module every world starts with.
        Assert.Equal("FK_JiaQiang", first["shop.hint"]);
        // The handbook's card list: all 48 cards, the one won face up.
        Assert.Equal("48", first["handbook.cards"]);
        Assert.True(int.Parse(first["handbook.face-up"]) >= 1);
        Assert.Equal("Normal", first["world.mode"]);
        // The won run sails the ship onto the fish that started it, and its flight steps move it on.
        Assert.NotEqual(first["world.ship"], first["world.ship.after-run"]);
        Assert.NotEqual(first["world.ship.after-run"], first["kept.ship"]);
        Assert.Equal("0", first["kept.power"]);
        // A chest within the flight steps is crafted on the way.
        if (first.TryGetValue("chest.lit", out var lit)) Assert.Equal("4", lit);
        Assert.NotEqual(first["music.before"], first["kept.music"]);

        var second = Play("continue", development: false);
        CheckScreens("continue", "login", "main-menu", "sea-map");
        foreach (var key in new[] { "kept.ship", "kept.hearts", "kept.power", "kept.gold", "kept.slot", "kept.board", "kept.music" })
            Assert.True(first[key] == second[key], $"{key} was {first[key]} at quitting and {second[key]} after continuing");
    }
}
