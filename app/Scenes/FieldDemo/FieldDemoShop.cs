using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes.FieldDemo;

/// <summary>
/// The demo's stand-in for the module shop: a row of module tiles under the field with their prices and the
/// ship's mana showing on the field. Pressing a tile places that module in the middle of the field, when the mana allows.
/// </summary>
public sealed class FieldDemoShop : Component
{
    private const float TrayY = -8.25f;
    private readonly List<(ModelDataVo row, CircleCollider2D hit)> _tiles = new();
    private FishingService _fishing = null!;
    private RongLuCtrl _field = null!;

    public void Setup(ModelService models, FishingService fishing, RongLuCtrl field, IResourceLoader res)
    {
        _fishing = fishing;
        _field = field;
        var rows = models.GetList();
        var gap = 10.8f / (rows.Count + 1);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var tile = new SceneObject("Tile_" + row.id, Transform) { Layer = PhysicsLayers.IgnoreRaycast };
            tile.Transform.Position = new Vector3(-5.4f + gap * (i + 1), TrayY, 0);
            var sr = tile.AddComponent<SpriteRenderer>();
            sr.Sprite = res.LoadSprite(row.iconResPath);
            sr.SortingOrder = 30;
            tile.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
            var hit = tile.AddComponent<CircleCollider2D>();
            hit.Radius = 0.55f;
            hit.IsTrigger = true;
            Label(tile.Transform, row.name, new Vector3(0, -0.9f, 0), 34);
            Label(tile.Transform, row.price + " 魔力", new Vector3(0, -1.35f, 0), 30);
            _tiles.Add((row, hit));
        }
    }

    private static TextLabel Label(Transform parent, string text, Vector3 local, float size)
    {
        var o = new SceneObject("Label", parent);
        o.Transform.LocalPosition = local;
        var l = o.AddComponent<TextLabel>();
        l.Text = text;
        l.FontSize = size;
        l.Color = Color.Hex("#FFF6D0");
        l.OutlineColor = Color.Hex("#10305A");
        l.SortingOrder = 31;
        return l;
    }

    protected override void Update()
    {
        var input = GameInput.Current;
        if (!input.GetMouseButtonDown(0)) return;
        var cam = CameraHolder.GetMainCamera();
        if (cam == null) return;
        var w = cam.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0));
        for (var i = 0; i < _tiles.Count; i++)
        {
            var (row, hit) = _tiles[i];
            if (!hit.OverlapPoint(new Vector2(w.X, w.Y)) || !_fishing.TryBuy(row.price)) continue;
            var bus = EventBus.instance!;
            var msg = bus.GetNewMsg(Evts.CreateModelInRonglu);
            msg.dataObj = row;
            bus.broadcast(msg, EventBus.DefaultTopic);
            PlaceNewest(row.id);
        }
    }

    // A bought module appears at the field's origin; move it into open water so it can be seen and dragged.
    private void PlaceNewest(string id)
    {
        var all = _field.GetComponentsInChildren<IRongLuObjBase>();
        var m = all[^1];
        if (m.RObjid != id) return;
        m.Transform.Position = new Vector3(GameRandomX(), -2.5f, -1);
    }

    private static float GameRandomX() => Engine.Randomness.GameRandom.RangeF(-3f, 3f);
}
