/*
 * Checks the places where other code meets the sound system: combo pitch, the SoundMgr singleton,
 * playing by resource path, and arrays of clips. Most tests use a RecordingSoundMgr, whose Played
 * list shows which group, clip, source and volume arrived. SoundSrcArray finds its manager through
 * the singleton, so Init must run before its sounds arrive.
 */
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Framework.Tests.Framework.Feedback;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Sound;

public class SoundSeamTests : EngineTest
{
    /// <summary>
    /// Pitch is a frequency ratio of 2^(semitones / 12). Combo 4 is 7 semitones up, 1.498; combo 7
    /// is an octave and 4 semitones, 2 * 1.26 = 2.52.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 1.498f)]
    [InlineData(5, 2f)]    // one octave up every five combos
    [InlineData(7, 2.52f)]
    public void Combo_notes_climb_an_octave_every_five(int combo, float pitch)
    {
        var o = new SceneObject("combo");
        var source = o.AddComponent<AudioSource>();
        source.Clip = new AudioClip("jump", new float[8]);
        var combos = o.AddComponent<ComboSoundManager>();
        // The source is never passed in, so the manager has to find it on its own object.
        combos.PlayJumpSound(combo);
        Assert.Equal(pitch, source.Pitch, 3);
    }

    [Fact]
    public void The_manager_exists_only_after_Init_and_a_second_Init_changes_nothing()
    {
        // Instance is static, so this holds only if no manager from an earlier test is left in it.
        Assert.Null(SoundMgr.Instance);
        var first = new SceneObject("a").AddComponent<SoundMgr>();
        first.Init(null, null);
        new SceneObject("b").AddComponent<SoundMgr>().Init(null, null);
        Assert.Same(first, SoundMgr.Instance);
    }

    [Fact]
    public void A_clip_path_plays_its_loaded_clip_and_a_missing_one_fails_with_its_path()
    {
        var dir = Directory.CreateTempSubdirectory("h13-sound");
        try
        {
            var loader = new FileResourceLoader(dir.FullName);
            loader.AddProvider(p => p == "S/click" ? new AudioClip("click", new float[4]) : null);
            ResourceHub.Loader = loader;
            var mgr = new SceneObject("a").AddComponent<RecordingSoundMgr>();
            var src = new SceneObject("btn");
            mgr.PlaySound("UI", "S/click", src, 1f);
            // The path overload loads the clip and passes it on with group, source and volume
            // unchanged. The recorded name is the clip's "click", not the path.
            Assert.Equal(("UI", "click", src, 1f), Assert.Single(mgr.Played));
            var e = Assert.Throws<Exception>(() => mgr.PlaySound("UI", "S/none", null));
            Assert.Equal("找不到声音资源=S/none", e.Message);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_clip_array_plays_the_clip_at_its_index_and_tells_which_indexes_have_one()
    {
        var array = new SceneObject("drums").AddComponent<SoundSrcArray>();
        array.groupName = "UI";
        array.Volume = 0.5f;
        Assert.False(array.HasSound(0));
        array.PlaySound(0); // no clips and no manager: silent, no fault

        array.Clip = new AudioClip?[] { new AudioClip("low", new float[4]), null, new AudioClip("high", new float[4]) };
        // Index 1 is an empty slot, and 3 and -1 lie outside the array. HasSound answers false for
        // these and doesn't throw.
        Assert.Equal(new[] { true, false, true, false, false },
            new[] { 0, 1, 2, 3, -1 }.Select(array.HasSound).ToArray());

        array.PlaySound(2); // no manager yet: silent
        var mgr = new SceneObject("Sound").AddComponent<RecordingSoundMgr>();
        mgr.Init(null, null);
        array.PlaySound(2);
        array.PlaySound(1);
        // Only index 2 after Init was recorded: the earlier call had no manager, and the empty
        // slot at 1 is skipped.
        Assert.Equal(("UI", "high", array.SceneObject, 0.5f), Assert.Single(mgr.Played));
        // Unlike HasSound, PlaySound doesn't check the range once a manager exists, so callers
        // must stay within the array.
        Assert.Throws<IndexOutOfRangeException>(() => array.PlaySound(3));
    }
}
