/*
 * Sets up a main camera and a full-screen sea picture, then shows a rewarded placement through the
 * desktop ad SDK.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Style;
using Game;

namespace App.Scenes;

/// <summary>The desktop's stand-in rewarded video over the sea backdrop, as a player sees it.</summary>
public sealed class AdStandInScene : AppScene
{
    public const string SceneName = "ad-standin";

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        var host = context.Host;
        // The loop belongs to the host and Build runs on each load, so the pass is added only when
        // none is there yet.
        if (!host.Loop.DrawPasses.Exists(p => p is UiDrawPass)) host.Loop.DrawPasses.Add(new UiDrawPass());
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().BackgroundColor = UiPalette.Deep;
        var canvas = UiKit.Canvas("Backdrop");
        var bg = UiKit.Stretched("Sea", canvas.RectTransform).SceneObject.AddComponent<Image>();
        bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        bg.RaycastTarget = false;

        var sdk = new DesktopAdMediationSdk();
        // Show asks for the same key that is registered here, so the two must change together.
        sdk.AddAutoLoadPlacement(SceneName);
        sdk.Show(SceneName);
    }
}
