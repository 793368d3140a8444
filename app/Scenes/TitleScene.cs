/*
 * Builds the title screen once, in code, and leaves the motion to components. Build makes the
 * camera first, then places sprites and labels through the Place and Text helpers, and attaches
 * Bobbing, Swimmer or Pulse to those that move. Those components read their starting position or
 * opacity in Start, so Build gives each object its final place and colours. Overlap is decided by
 * the sorting orders passed in, from -100 for the backdrop to 60 for the loading line.
 */
using System.Numerics;
using App.Scenes.Title;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;

namespace App.Scenes;

/// <summary>
/// The opening screen: the sea backdrop, the game's name, the four suits, the ship on the waves, fish
/// swimming below, a chest and coins on the sand, and the loading line. Laid out in world units on the
/// 1080 x 1920 reference (10.8 x 19.2 units, origin at the centre).
/// </summary>
public sealed class TitleScene : AppScene
{
    public const string SceneName = "title";
    public const string GameTitle = "捕鱼远航";
    public const string StatusText = "正在加载…";

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        var res = context.Resources;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Everything else is placed at z = 0, so the camera stands back from that plane.
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("#0A2E6B");

        Place(res.LoadSprite("T/Bg/Sea"), "Backdrop", new Vector3(0, 0, 0), 1f, -100);

        var title = Text("Title", GameTitle, new Vector3(0, 7.3f, 0), 170, Color.Hex("#FFF3C4"), 50);
        title.OutlineColor = Color.Hex("#0B3D7A");
        var subtitle = Text("Subtitle", "扬帆出海 · 满载而归", new Vector3(0, 5.95f, 0), 56, Color.White, 50);
        subtitle.OutlineColor = new Color(0.04f, 0.24f, 0.48f, 0.8f);

        for (int suit = 0; suit < 4; suit++)
        {
            // The x positions come out as -2.7, -0.9, 0.9 and 2.7, a row centred on the screen.
            // The phase grows by 0.8 per suit, so the bobbing runs along the row as a wave.
            var s = Place(res.LoadSprite("T/Suits/" + suit), "Suit" + suit, new Vector3(-2.7f + 1.8f * suit, -0.75f, 0), 0.9f, 20);
            s.SceneObject.AddComponent<Bobbing>().Configure(0.08f, 1.6f, suit * 0.8f, 0);
        }

        var ship = Place(res.LoadSprite("T/Ship/Ship_2_4"), "Ship", new Vector3(0, 2.6f, 0), 1.7f, 10);
        ship.SceneObject.AddComponent<Bobbing>().Configure(0.1f, 1.1f, 0, 3f);

        SwimmingFish(res.LoadSprites("T/FishType/Fish0"), 5, new Vector3(-3.5f, -2.3f, 0), 0.95f, 0.9f);
        // A negative speed starts this fish swimming left; Swimmer flips the sign at the edges.
        SwimmingFish(res.LoadSprites("T/FishType/Fish1"), 3, new Vector3(2.5f, -3.5f, 0), 0.8f, -0.7f);
        SwimmingFish(res.LoadSprites("T/FishType/Fish3"), 8, new Vector3(-1.0f, -4.7f, 0), 1.0f, 0.5f);
        SwimmingFish(res.LoadSprites("T/FishType/Fish2"), 11, new Vector3(3.0f, -5.9f, 0), 1.1f, -0.6f);

        Place(res.LoadSprite("T/Chest/Gold"), "Chest", new Vector3(-3.3f, -7.5f, 0), 1.5f, 15);
        Place(res.LoadSprite("T/Item/ShangHaiBaoShi_Lv3"), "Gem", new Vector3(3.6f, -7.7f, 0), 0.9f, 15);
        // Coins overlap: x runs -1.9, -1.35, -0.8, the middle one sits 0.15 higher, and orders 16
        // to 18 give each its own layer above the chest.
        for (int i = 0; i < 3; i++)
            Place(res.LoadSprite("T/Item/Gold"), "Coin" + i, new Vector3(-1.9f + 0.55f * i, -7.95f + 0.15f * (i % 2), 0), 0.55f, 16 + i);

        var status = Text("Status", StatusText, new Vector3(0, -8.85f, 0), 46, Color.White, 60);
        status.OutlineColor = new Color(0, 0.1f, 0.25f, 0.7f);
        // Pulse scales the label's own text and outline opacity, so it must sit on the same object
        // as the label.
        status.SceneObject.AddComponent<Pulse>();

        var music = res.LoadClip("Music/Title");
        // Without the clip the scene simply stays silent, and no audio source is made.
        if (music != null)
        {
            var source = cameraObject.AddComponent<AudioSource>();
            source.Clip = music;
            source.Loop = true;
            source.Volume = 0.5f;
            source.Play();
        }
    }

    /// <summary>
    /// Accepts a null sprite: the object and its renderer are still created, so callers can attach
    /// components to the result either way.
    /// </summary>
    private static SpriteRenderer Place(Sprite? sprite, string name, Vector3 position, float scale, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    private static TextLabel Text(string name, string text, Vector3 position, float size, Color color, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var t = o.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.SortingOrder = order;
        return t;
    }

    private static void SwimmingFish(IReadOnlyList<Sprite> sheet, int level, Vector3 start, float scale, float speed)
    {
        // An empty sheet yields no fish at all, since there would be no frame to index.
        if (sheet.Count == 0) return;
        // The level counts from 1 and is capped at the sheet's length: level 11 on a sheet of 8
        // takes index 7. A level below 1 would index before the start.
        var r = Place(sheet[Math.Min(level, sheet.Count) - 1], "Fish", start, scale, 30);
        r.SceneObject.AddComponent<Swimmer>().Speed = speed;
    }
}
