using System.Numerics;
using Engine.UI;

namespace Game;

public partial class UICtrl_Editor
{
    /// <summary>The name of the row of upgrade counters, the highest of the HUD's bottom controls.</summary>
    public const string CountersName = "Counters";

    // While the HUD is up its bottom controls cover the lowest band of the field: the HardCore chests keep above
    // it (they bounce off its top as off the screen's edge); the run gets the whole screen back. The fish are
    // left to swim as they do, so a normal run starts from the very same field.
    protected override void OnEnable()
    {
        base.OnEnable();
        ReserveFieldBottom(ControlsHeightInField());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReserveFieldBottom(0);
    }

    private static void ReserveFieldBottom(float height)
    {
        if (CreateTreasureMgr.Instance is { IsDestroyed: false } chests) chests.ReserveBottom(height);
    }

    /// <summary>How far above the field view's bottom edge the counters' top edge lies, in world units (0 without a field camera).</summary>
    public float ControlsHeightInField()
    {
        var cam = RongLuCamera.Get();
        if (cam == null || Transform.Find(CountersName) is not RectTransform row) return 0;
        var r = row.Rect;
        var top = row.TransformPoint(new Vector3(r.Center.X, r.YMax, 0));
        var topWorld = cam.ScreenToWorldPoint(new Vector3(top.X, top.Y, cam.NearClipPlane));
        var bottomWorld = cam.ScreenToWorldPoint(new Vector3(top.X, 0, cam.NearClipPlane));
        return MathF.Max(0, topWorld.Y - bottomWorld.Y);
    }
}
