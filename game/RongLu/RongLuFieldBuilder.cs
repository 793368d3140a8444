using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

/// <summary>Builds the field of one suit in code: the border boxes, the scene modules and the help tip.</summary>
public static partial class RongLuFieldBuilder
{
    public const string HelpText = "拖动模块摆放位置\n拖到边框外可退回";

    public static RongLuCtrl Build(Suits suits, Transform? parent)
    {
        RongLuPhysics.Apply();
        var root = new SceneObject("RongLu_" + suits, parent);
        var ctrl = root.AddComponent<RongLuCtrl>();
        ctrl.suits = suits;
        BuildBorders(root.Transform);
        var reefs = RongLuFieldLayout.Reefs(suits);
        for (var i = 0; i < reefs.Length; i++) AddSceneModule("FK_FanTan", root.Transform, reefs[i], false);
        var booster = (JiaSuCtrl)AddSceneModule("FK_JiaSu", root.Transform, RongLuFieldLayout.SceneBooster, true);
        booster.initPos = RongLuFieldLayout.SceneBooster;
        booster.resetByInitPos = true;
        BuildPieces(ctrl);
        ctrl.mHelptipes = BuildHelpTip(root.Transform);
        return ctrl;
    }

    /// <summary>The launcher, crosshair, receiver and ship of the field, as they are added.</summary>
    static partial void BuildPieces(RongLuCtrl field);

    /// <summary>A module that belongs to the field scene; the player never buys it, so it is never booked.</summary>
    public static IRongLuObjBase AddSceneModule(string id, Transform parent, Vector3 localPos, bool canDrag)
    {
        var o = RongLuPrefabs.BuildModule(id, parent);
        o.Transform.LocalPosition = localPos;
        var m = o.GetComponent<IRongLuObjBase>()!;
        m.ByInit = true;
        m.CanDrag = canDrag;
        m.RObjid = id;
        if (id == "FK_FanTan") o.Layer = PhysicsLayers.Obstacles;
        return m;
    }

    private static void BuildBorders(Transform parent)
    {
        var o = new SceneObject("Broad", parent);
        var board = o.AddComponent<BroadCtrl>();
        board.top = Border("top", o.Transform, RongLuFieldLayout.Top);
        board.bottom = Border("bottom", o.Transform, RongLuFieldLayout.Bottom);
        board.left = Border("left", o.Transform, RongLuFieldLayout.Left);
        board.right = Border("right", o.Transform, RongLuFieldLayout.Right);
    }

    // The borders only mark the field's edges (the atoms bounce off the screen's own edges), so they are
    // triggers on a layer nothing hits.
    private static BoxCollider2D Border(string name, Transform parent, (Vector2 centre, Vector2 size) box)
    {
        var o = new SceneObject(name, parent) { Tag = "Broad", Layer = PhysicsLayers.N };
        o.Transform.LocalPosition = new Vector3(box.centre, 0);
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = box.size;
        c.IsTrigger = true;
        var view = o.AddComponent<SpriteRenderer>();
        view.Sprite = RongLuPrefabs.LoadSprite("T/RongLu/Border");
        view.DrawMode = SpriteDrawMode.Sliced;
        view.Size = box.size;
        view.SortingOrder = -50;
        return c;
    }

    private static SceneObject BuildHelpTip(Transform parent)
    {
        var o = new SceneObject("HelpTip", parent);
        o.Transform.LocalPosition = RongLuFieldLayout.HelpTip;
        var label = o.AddComponent<TextLabel>();
        label.Text = HelpText;
        label.FontSize = 40;
        label.Color = Color.Hex("#FFF6D0");
        label.OutlineColor = Color.Hex("#1B3A5C");
        // Above the aim line's dots (30) and on a plate of its own, so the line passes under it.
        label.SortingOrder = 38;
        var plate = new SceneObject("plate", o.Transform).AddComponent<SpriteRenderer>();
        plate.Sprite = RongLuPrefabs.LoadSprite("T/RongLu/TipPlate");
        plate.DrawMode = SpriteDrawMode.Sliced;
        plate.Size = new Vector2(3.9f, 1.25f);
        plate.SortingOrder = 37;
        o.SetActive(false);
        return o;
    }
}
