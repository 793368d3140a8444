using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;

namespace Game;

/// <summary>A marker over a cell the ship can move to.</summary>
public sealed class CanMoveBlockLocker : Component
{
    public const string TemplatePath = "Prefabs/SeaMap/CanMoveBlockLocker";

    public CBlock2? block;

    public CBlock2? GetBlock() => block;

    public void SetBlock(CBlock2 b) => block = b;

    public void SetPos(Transform parent, Vector3 localPosition)
    {
        Transform.SetParent(parent, false);
        Transform.LocalPosition = localPosition;
    }

    /// <summary>Registers the marker template: a glowing frame drawn over the block.</summary>
    public static void RegisterTemplate() => Templates.Register(TemplatePath, parent =>
    {
        var o = new SceneObject("CanMoveBlockLocker", parent);
        o.AddComponent<CanMoveBlockLocker>();
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = ResourceHub.HasLoader ? ResourceHub.Loader.LoadSprite(BlockArt.Prefix + "Marker") : null;
        r.SortingOrder = 40;
        // Drawn as one kept picture copied pixel for pixel: shrinking the frame's smooth picture every frame costs a
        // software GL several times as much.
        r.Grouped = true;
        o.AddComponent<GroupRenderer>().SortingOrder = r.SortingOrder;
        return o;
    });
}
