/*
 * Checks how the words in a sound path choose its synthesized effect, with the engine's plain word
 * list and with one extended by a game.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SynthWordsTests
{
    /// <summary>
    /// With returns an extended list and leaves Plain as it was, which the last test relies on.
    /// </summary>
    private static readonly SynthWords Game = SynthWords.Plain.With(("jinbi", SynthSound.Coin), ("fish", SynthSound.Splash));

    /// <summary>
    /// A path with no known word, such as s/warnning, gives null.
    /// </summary>
    [Theory]
    [InlineData("s/coin_get", SynthSound.Coin)]
    [InlineData("s/jinbi", SynthSound.Coin)]
    [InlineData("s/fish_in", SynthSound.Splash)]
    [InlineData("s/fish_coin", SynthSound.Coin)]      // a kind earlier in the order wins, whichever word is first
    [InlineData("s/win_button", SynthSound.Rise)]
    [InlineData("s/warnning", null)]
    public void A_paths_words_choose_its_effect_and_the_earlier_kind_wins(string path, SynthSound? sound) =>
        Assert.Equal(sound, Game.Find(path));

    [Fact]
    public void The_engine_knows_no_game_words_until_the_game_adds_them()
    {
        Assert.Null(SynthWords.Plain.Find("s/jinbi"));
        Assert.Equal(SynthSound.Coin, Game.Find("s/jinbi"));
    }
}
