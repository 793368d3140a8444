/*
 * Adds the launcher, the receiver and the ship to a field that is being built. Build calls
 * BuildPieces through the partial method after it has set the field's suit, which the ship needs
 * for its mark. BuildLauncher makes two siblings below the field, the launcher and its crosshair,
 * and links them through the launcher's fields.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

public static partial class RongLuFieldBuilder
{
    static partial void BuildPieces(RongLuCtrl field)
    {
        BuildLauncher(field.Transform);
        BuildReceiver(field.Transform);
        BuildShip(field.Transform, field.suits);
    }

    /// <summary>The launcher with its turning barrel, its aim line and the crosshair it aims at.</summary>
    public static FaSheCtrl BuildLauncher(Transform parent)
    {
        var o = new SceneObject("FaShe", parent);
        o.Transform.LocalPosition = RongLuFieldLayout.Launcher;
        var launcher = o.AddComponent<FaSheCtrl>();
        RongLuPrefabs.AddUnitParts(o);
        launcher.RObjid = "FaShe";
        var baseView = new SceneObject("base", o.Transform).AddComponent<SpriteRenderer>();
        baseView.Sprite = RongLuPrefabs.LoadSprite("T/RongLu/LauncherBase");
        baseView.SortingOrder = 34;
        var barrel = new SceneObject("view", o.Transform);
        var barrelView = barrel.AddComponent<SpriteRenderer>();
        barrelView.Sprite = RongLuPrefabs.LoadSprite("T/RongLu/Launcher");
        barrelView.SortingOrder = 35;
        // Both references point at the barrel, so turning or changing the view leaves the base
        // sprite as it is.
        launcher.view = barrel;
        launcher.modelView = barrel;
        var line = o.AddComponent<LineRenderer>();
        // The line itself is drawn in a clear colour. AimLineDots receives it below and sorts at
        // 30, under the base (34), the barrel (35) and the crosshair (36).
        line.Color = Color.Clear;
        var dots = o.AddComponent<AimLineDots>();
        dots.line = line;
        dots.SortingOrder = 30;
        launcher.lineRenderer = line;

        var src = Templates.Instantiate(RongLuPrefabs.AtomPath, o.Transform);
        src.SetActive(false);
        launcher.src = src.GetComponent<AtomCtrl>();

        // A child of the field and not of the launcher, so its position is in field units and the
        // turning barrel does not carry it along.
        var cross = new SceneObject("ZhunXin", parent) { Layer = PhysicsLayers.IgnoreRaycast };
        cross.Transform.LocalPosition = RongLuFieldLayout.Crosshair;
        var hit = cross.AddComponent<CircleCollider2D>();
        hit.Radius = 0.6f;
        hit.IsTrigger = true;
        var crossView = cross.AddComponent<SpriteRenderer>();
        crossView.Sprite = RongLuPrefabs.LoadSprite("T/RongLu/Crosshair");
        crossView.SortingOrder = 36;
        launcher.mZhunXinCtrl = cross.AddComponent<ZhunXinCtrl>();
        return launcher;
    }
}
