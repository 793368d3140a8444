/*
 * Plays one scripted scene twice, once drawing every frame and once with DrawsOnlyScreenshots set,
 * and expects the same PNG bytes at each shot and the same counts of kept frames. Play ties the
 * scene to the frame number, so the shots fall in its different phases. Both runs write to the
 * test's folder, kept apart by their name prefix.
 */
using System.Numerics;
using Engine.Graphics.Rendering;
using Engine.Graphics.Text;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Graphics.Tests;

/// <summary>The window's renderer drawing only the frames a screenshot is asked of, beside one drawing every frame.</summary>
[Collection(OneWindow.Name)]
public sealed class UndrawnFramesTests : ScratchFolder
{
    private const int W = 160, H = 120;

    public UndrawnFramesTests() : base("undrawn") { }

    [Fact]
    public void ScreenshotsAreTheSamePicturesAsWithEveryFrameDrawnAndTheKeptLayersAreTakenAlike()
    {
        OneWindow.Open(W, H, "undrawn frames", () =>
        {
            // Motion over still layers, a whole frame repeating, a texture changing under kept layers, a new background with text.
            int[] shots = { 5, 12, 15, 19, 26 };
            var (drawn, allKept, allOver) = Play("all", false, shots);
            var (undrawn, kept, over) = Play("shots", true, shots);
            for (int i = 0; i < shots.Length; i++)
                Assert.True(File.ReadAllBytes(drawn[i]).AsSpan().SequenceEqual(File.ReadAllBytes(undrawn[i])), $"the screenshot of frame {shots[i]} differs");
            // Leaving frames undrawn must not alter what is kept, so the counters have to agree
            // across both runs.
            Assert.Equal((allKept, allOver), (kept, over));
            Assert.True(kept > 0 && over > 0, $"the frames never used kept layers ({kept} repeated, {over} over kept layers)");
        });
    }

    private (string[] Files, int Kept, int Over) Play(string name, bool onlyShots, int[] shots)
    {
        var pixels = new byte[64 * 64 * 4];
        for (int i = 0; i < 64 * 64; i++) (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) = ((byte)(i * 7), (byte)(i / 64 * 4), 90, 255);
        var texture = new Texture(64, 64, pixels);
        var sprite = new Sprite(texture);
        var files = new string[shots.Length];
        using var renderer = new RaylibRenderer(new GlyphCache(null)) { DrawsOnlyScreenshots = onlyShots };
        // Shots must ascend without repeats: the index moves on only when its frame comes up, and
        // the loop ends with the last shot, before shots[shot] could run past the end.
        for (int frame = 0, shot = 0; frame <= shots[^1]; frame++)
        {
            if (frame == shots[shot]) renderer.RequestScreenshot(files[shot++] = Path.Combine(Dir, $"{name}-{frame}.png"));
            if (frame == 16)
            {
                // The first pixel's red goes from 0 to 255 between the shots of frames 15 and 19,
                // while the calls below stay the same.
                pixels[0] = 255;
                texture.MarkChanged();
            }
            renderer.BeginFrame();
            renderer.Clear(Color.Black);
            renderer.FillRect(new Rect(0, 0, W, H), frame < 20 ? new Color(0.2f, 0.4f, 0.7f) : new Color(0.7f, 0.5f, 0.2f));
            renderer.DrawSprite(sprite, new Vector2(20, 10), new Vector2(120, 100), 0, Color.White);
            // The circle moves 9 pixels a frame and is gone from frame 8, so frames 8 to 15 are
            // identical.
            if (frame < 8) renderer.FillCircle(new Vector2(20 + frame * 9, 60), 12, new Color(1, 1, 1, 0.6f));
            // The text changes up to frame 23 and then rests, so the shot of frame 26 shows "kept
            // 23".
            if (frame >= 20) renderer.DrawText("kept " + (frame < 23 ? frame : 23), new Vector2(8, 8), 20, Color.White);
            renderer.EndFrame();
        }
        return (files, renderer.FramesKept, renderer.FramesOverKeptLayers);
    }
}
