/*
 * Builds the targets of the field, fish, boss and chest, and the progress bar they carry. Each
 * target has its unit parts, trigger box and bar on or directly below the root, while the picture
 * hangs below a separate body object, so scaling the body changes neither the box nor the bar. The
 * body sprites are not set here; the components receive the renderers instead.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

public static partial class RongLuPrefabs
{
    public const string FishPath = "Prefabs/Fish/Fish";
    public const string BossPath = "Prefabs/Fish/FishBoss";
    public const string LootPath = "Prefabs/Fish/TreasureLoot";
    public const float BarWidth = 0.9f;

    /// <summary>A fish (or the boss eye): the body that grows with the level, the flashing sprite and the bar.</summary>
    public static SceneObject BuildFish(string name, Transform? parent, bool boss)
    {
        var o = new SceneObject(name, parent) { Tag = "Fish" };
        var fish = o.AddComponent<Fish>();
        AddUnitParts(o);
        var box = o.AddComponent<BoxCollider2D>();
        // The box sits on the root with fixed sizes, so the boss's larger area comes from these
        // numbers and not from the sprite's scale.
        box.Size = boss ? new Vector2(2.2f, 2.2f) : new Vector2(0.9f, 0.55f);
        box.IsTrigger = true;
        var body = new SceneObject("body", o.Transform);
        var look = new SceneObject("sprite", body.Transform);
        // This scale multiplies with the body's: a fish sprite at 0.5 under a body scaled to 1.2
        // is drawn at 0.6. Code that grows the body can therefore leave this base size alone.
        look.Transform.LocalScale = boss ? new Vector3(1.8f, 1.8f, 1) : new Vector3(0.5f, 0.5f, 1);
        var sr = look.AddComponent<SpriteRenderer>();
        sr.SortingOrder = 20;
        var shine = look.AddComponent<OnHitShine>();
        shine.fish = fish;
        shine.mSpriteRenderer = sr;
        fish.body = body;
        fish.spriteRenderer = sr;
        // The boss gets five segments, as many as BuildBar has fill pictures (one last and four
        // others). Its bar stands at 1.5, clear of the box's half height of 1.1.
        fish.ui = BuildBar(o.Transform, boss ? 5 : 1, boss ? new Vector3(0, 1.5f, 0) : new Vector3(0, 0.5f, 0));
        return o;
    }

    /// <summary>A chest with its level written under it.</summary>
    public static SceneObject BuildChest(Transform? parent)
    {
        // Carries the same tag as the fish, so a check by tag takes a chest for a fish; telling
        // them apart needs the component.
        var o = new SceneObject("TreasureLoot", parent) { Tag = "Fish" };
        var chest = o.AddComponent<TreasureLoot>();
        AddUnitParts(o);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.1f, 0.95f);
        box.IsTrigger = true;
        var body = new SceneObject("body", o.Transform);
        // The renderer sits on the body itself, with no sprite child between them as the fish has.
        var sr = body.AddComponent<SpriteRenderer>();
        sr.SortingOrder = 20;
        chest.body = body;
        chest.spriteRenderer = sr;
        var label = new SceneObject("Lv", o.Transform);
        // The level stands as far below the centre as the bar stands above it (0.72), both outside
        // the box's half height of 0.475.
        label.Transform.LocalPosition = new Vector3(0, -0.72f, 0);
        var txt = label.AddComponent<TextLabel>();
        txt.FontSize = 30;
        txt.Color = Color.Hex("#FFF3C4");
        txt.OutlineColor = Color.Hex("#3A2410");
        txt.SortingOrder = 22;
        chest.mLevelText = txt;
        chest.ui = BuildBar(o.Transform, 1, new Vector3(0, 0.72f, 0));
        return o;
    }

    /// <summary>A bar of <paramref name="segments"/> segments: the back, the fill, the layer under it, the tag and the count.</summary>
    public static SpriteProgressBar BuildBar(Transform parent, int segments, Vector3 at)
    {
        var o = new SceneObject("bar", parent);
        o.Transform.LocalPosition = at;
        var bar = o.AddComponent<SpriteProgressBar>();
        // With a width of 0.9 the left edge is at -0.45. Fill and next layer both start there, and
        // the tag and count positions are derived from it too.
        var left = -BarWidth / 2;
        var back = new SceneObject("back", o.Transform).AddComponent<SpriteRenderer>();
        back.Sprite = LoadSprite("T/RongLu/BarBack");
        // Starts 0.02 further left than the fill, at -0.47, so a thin edge of the back shows
        // beside it.
        back.Transform.LocalPosition = new Vector3(left - 0.02f, 0, 0);
        back.Transform.LocalScale = new Vector3(BarWidth / 0.64f, 1, 1);
        back.SortingOrder = 23;
        var next = new SceneObject("next", o.Transform);
        next.Transform.LocalPosition = new Vector3(left, 0, 0);
        // The same factor as for the back and the fill, about 1.41; the three have to change
        // together or the layers no longer cover each other.
        next.Transform.LocalScale = new Vector3(BarWidth / 0.64f, 1, 1);
        next.AddComponent<SpriteRenderer>().SortingOrder = 24;
        var fill = new SceneObject("fill", o.Transform);
        fill.Transform.LocalPosition = new Vector3(left, 0, 0);
        fill.Transform.LocalScale = new Vector3(BarWidth / 0.64f, 1, 1);
        // The layers sort as back 23, next 24, fill 25 and texts 26, so the next layer shows only
        // where the fill does not cover it.
        fill.AddComponent<SpriteRenderer>().SortingOrder = 25;
        bar.fillArea = fill.Transform;
        bar.nextFillArea = next.Transform;
        bar.lastColor = LoadSprite("T/RongLu/Bar_0");
        bar.otherColor = new[] { LoadSprite("T/RongLu/Bar_1"), LoadSprite("T/RongLu/Bar_2"), LoadSprite("T/RongLu/Bar_3"), LoadSprite("T/RongLu/Bar_4") };
        bar.NumberOfSegments = segments;
        var tag = new SceneObject("tag", o.Transform);
        // The tag stands left of the bar at -0.63 and the count right of it at 0.67, so both
        // follow when BarWidth changes. The tag starts switched off.
        tag.Transform.LocalPosition = new Vector3(left - 0.18f, 0, 0);
        var star = tag.AddComponent<TextLabel>();
        star.Text = "★";
        star.FontSize = 30;
        star.Color = Color.Hex("#FFD34D");
        star.SortingOrder = 26;
        bar.tagObj = tag;
        tag.SetActive(false);
        var count = new SceneObject("count", o.Transform);
        count.Transform.LocalPosition = new Vector3(-left + 0.22f, 0, 0);
        var txt = count.AddComponent<TextLabel>();
        txt.FontSize = 26;
        txt.Color = Color.White;
        txt.OutlineColor = Color.Hex("#10305A");
        txt.SortingOrder = 26;
        // canvas refers to the count's scene object and currSegments to the label on it, so the
        // text can be changed or the whole count hidden.
        bar.canvas = count;
        bar.currSegments = txt;
        return bar;
    }
}
