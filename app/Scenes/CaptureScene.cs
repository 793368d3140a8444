/*
 * Builds a main camera and an icon tool: a parent object holding its own camera and one sprite
 * model per path in the icon list. The tool is assembled while inactive and switched on as the
 * last step, which hands over to its capture component. In a window, the capture back end is
 * installed before any of this.
 */
using System.Numerics;
using Engine.Graphics.Hosting;
using Engine.Graphics.Rendering;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The developer capture scene (--dev): renders the item, chest and gem sprites one by one into square
/// transparent icons in the capture folder's "tmp" folder.
/// </summary>
public sealed class CaptureScene : AppScene
{
    public const string SceneName = "capture";

    private static readonly string[] Icons =
    {
        "T/Item/Gold", "T/Item/Heart", "T/Item/Power", "T/Chest/Gold", "T/Chest/Silver", "T/Gem/Ruby",
    };

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        var host = context.Host;
        // Without a window or a renderer, the current capture back end is left as it was.
        if (host is WindowedHost && host.Renderer != null) CameraCapture.Current = new RaylibCameraCapture(host.Renderer, host.World);
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>().BackgroundColor = new Color(0.1f, 0.23f, 0.43f);

        var tool = new SceneObject("IconTool");
        tool.SetActive(false);
        var camObj = new SceneObject("IconCamera", tool.Transform);
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 1.2f;
        for (var i = 0; i < Icons.Length; i++)
        {
            // Slashes are replaced in the object name: "T/Item/Gold" becomes "Icon_T_Item_Gold".
            var model = new SceneObject("Icon_" + Icons[i].Replace('/', '_'), tool.Transform);
            model.AddComponent<Obj4Cat>();
            model.AddComponent<SpriteRenderer>().Sprite = Image.LoadSprite(Icons[i]);
        }
        tool.AddComponent<CatpByCamera>();
        tool.SetActive(true);
    }
}
