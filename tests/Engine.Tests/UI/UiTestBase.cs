using System.Numerics;
using Engine.Hosting;
using Engine.Testing;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Engine.Tests.UI;

/// <summary>A headless host with scripted input, the UI system and a recording renderer of 1080 x 1920.</summary>
public abstract class UiTestBase : EngineTest
{
    protected readonly UiSystem Ui;
    protected readonly RecordingRenderer Renderer;

    protected UiTestBase(int width = 1080, int height = 1920)
        : base(new EngineOptions { Physics = false, Tweens = false, Audio = false, DrawPasses = false })
    {
        Ui = UiSystem.Current!;
        Renderer = new RecordingRenderer(width, height);
        Host.Loop.Renderer = Renderer;
        Host.Loop.DrawPasses.Add(new Engine.UI.Drawing.UiDrawPass());
        Screen.SetSize(width, height);
    }

    protected static Canvas NewCanvas(int order = 0) => UiKit.Canvas("Canvas" + order, order, match: 0f);

    /// <summary>A child of <paramref name="size"/> at <paramref name="pos"/> (anchored at the parent's centre).</summary>
    protected static RectTransform Box(string name, Transform parent, Vector2 size, Vector2 pos)
    {
        var rt = UiKit.Node(name, parent, size);
        rt.AnchoredPosition = pos;
        return rt;
    }

    /// <summary>Window point (origin bottom left) of the centre of <paramref name="rt"/>.</summary>
    protected static Vector2 CenterOf(RectTransform rt) => rt.TransformPoint(new Vector3(rt.Rect.Center, 0)).XY();

    protected void Click(Vector2 at)
    {
        Script.MoveTo(at).Press();
        Host.Frame();
        Script.Release();
        Host.Frame();
    }
}
