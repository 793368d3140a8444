/*
 * Aims and draws the launcher's line each frame and reports what it touches. Run must come first:
 * it fetches rc, without which Update does nothing. Update then takes the direction to the
 * crosshair, turns the view, traces the line, tries to fire and finally compares this frame's
 * touched modules with the last frame's. The trace calls back into OnHitRongLuObj and
 * OnHitReceiver, which broadcast on the event bus. Outside a run the line is still drawn, but no
 * atom is fired.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The field's launcher: turns toward the crosshair, draws the aim line with its reflections, reports the
/// modules the line touches and, while the field runs, fires an atom at its firing interval.
/// </summary>
public partial class FaSheCtrl : IRongLuObjBase, IEvtHandle
{
    public const string TAG = "FaSheCtrl";

    /// <summary>The atom template; its object name is the name of the atom pool.</summary>
    public AtomCtrl? src;
    public Vector3 dir;
    public LineRenderer? lineRenderer;
    public int maxReflections = 10;
    public int maxDistance;
    public float lineRendererW = 0.3f;
    public float AtomCtrlCollR;
    public float AtomCtrlCollR_K = 1.1f;
    public ZhunXinCtrl? mZhunXinCtrl;
    public SceneObject? view;
    [Inject] public RongLuGroupMgr mRongLuGroupMgr = null!;
    [Inject] public FishingService fishingService = null!;
    [Inject] public PlusService plusService = null!;
    /// <summary>Never read by the launcher, so it is not injected.</summary>
    public GlobalSerivce? mGlobalSerivce;
    [Inject] public ShipCapacityService shipStoryService = null!;
    public ReflectionHelper? reflectionHelper;
    public Vector3 currentDirection = new(0, 1, 0);
    public float lastCreateTime;
    public int lv;
    public bool isTurnW9;
    public RongLuCtrl? rc;
    /// <summary>
    /// Modules touched in the current frame; ClearRayHit moves them to lastRayHit, so between
    /// frames this list is empty.
    /// </summary>
    public readonly List<IRongLuObjBase> rayHit = new();
    public readonly List<IRongLuObjBase> lastRayHit = new();
    public AttribPlusInfo? attribPlusInfo;
    public bool isFishAllDone;

    /// <summary>
    /// Both callbacks are created once in Start, so tracing the line does not allocate new
    /// delegates each frame.
    /// </summary>
    private Action<IRongLuObjBase>? _onHitObj;
    private Action? _onHitReceiver;

    public override void Run(bool run)
    {
        RoungLuRuning = run;
        rc = mRongLuGroupMgr.GetCurrRongLu();
        SetZunXing(run);
        // The shots use the bonuses picked up here, while the firing interval and the number of
        // reflections ask plusService each frame.
        attribPlusInfo = PlusService.Current.AttribPlusTotle;
    }

    /// <summary>The crosshair shows in the editor, and during a run only for a ship that may drag the line.</summary>
    public void SetZunXing(bool run)
    {
        if (mZhunXinCtrl == null) return;
        var cap = shipStoryService.GetShipCapacity();
        mZhunXinCtrl.SceneObject.SetActive((cap != null && cap.lineDrag) || !run);
    }

    /// <summary>
    /// The result is not normalized: its length is the distance to the crosshair, and it is zero
    /// when the crosshair lies on the launcher. Without a crosshair, currentDirection serves, which
    /// starts as straight up.
    /// </summary>
    public Vector3 SetDir2Zhunxin() =>
        mZhunXinCtrl != null ? mZhunXinCtrl.Transform.Position - Transform.Position : currentDirection;

    protected override void Start()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.Width = lineRendererW;
        // The template's collider radius, with the same 0.2 fallback as the atom's
        // CollisionRadius, so line and atoms turn at the same distance from a wall.
        AtomCtrlCollR = src?.GetComponent<Engine.Physics.CircleCollider2D>()?.Radius ?? 0.2f;
        // The line turns where the atoms do.
        reflectionHelper = ReflectionHelper.ForField(RongLuCamera.Get(), RongLuFieldLayout.AtomCeiling);
        _onHitObj = OnHitRongLuObj;
        _onHitReceiver = OnHitReceiver;
    }

    protected override void Update()
    {
        if (src == null || PlayerData.curr == null || rc == null) return;
        var v = SetDir2Zhunxin();
        dir = v;
        ViewUpdate(v);
        DrawLineByDir(v);
        // The plus shortens the base interval of one second: 0.25 gives a shot after more than
        // 0.75 s.
        AutoCreateAtomByTime(v, 1 - plusService.GetShootFrequencyPlus());
        // Has to follow DrawLineByDir, which fills rayHit; run earlier, it would compare an empty
        // list and report modules as left that are still touched.
        ClearRayHit();
    }

    public void ViewUpdate(Vector3 v)
    {
        // A direction of almost no length has no usable angle, so the view keeps its last
        // rotation.
        if (view == null || mZhunXinCtrl == null || v.LengthSquared() < 1e-10f) return;
        // The angle is measured from the positive X axis, so straight up (0,1) gives 90 degrees.
        var deg = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        view.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, deg * MathF.PI / 180f);
    }

    public void DrawLineByDir(Vector3 v)
    {
        if (reflectionHelper == null) return;
        // The limit is the sum of the launcher's own reflections, the upgrade count and the plus:
        // 10, 2 and 1 allow 13.
        var reflections = maxReflections + fishingService.GetEditorResCount(ItemID.Update_RayLv) + plusService.GetLineReflectionsPlus();
        var points = reflectionHelper.CalculateRayPath(Transform.Position, v, reflections, AtomCtrlCollR, AtomCtrlCollR_K,
            _onHitObj, _onHitReceiver);
        lineRenderer?.SetPositions(points);
    }

    public void OnHitRongLuObj(IRongLuObjBase obj)
    {
        // A line that crosses one module several times reports it once per frame. With isTurnW9
        // off nothing is collected, so modules still in lastRayHit are reported as left.
        if (!isTurnW9 || rayHit.Contains(obj)) return;
        rayHit.Add(obj);
        var bus = EventBus.instance;
        if (bus == null) return;
        var msg = bus.GetNewMsg(Evts.OnRayHited);
        msg.feedback_from = obj;
        msg.feedback_transform = obj.Transform;
        msg.feedback_pos = obj.Transform.Position;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }

    public void OnHitReceiver()
    {
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(Evts.Ray2Revicer), EventBus.DefaultTopic);
    }

    /// <summary>
    /// Broadcasts OnRayHitOff for each module touched last frame but not in this one. If the last
    /// frame had A and B and this one has B and C, only A is reported, and B and C are kept for the
    /// next comparison.
    /// </summary>
    public void ClearRayHit()
    {
        var bus = EventBus.instance;
        for (var i = 0; i < lastRayHit.Count; i++)
        {
            var m = lastRayHit[i];
            // Without a bus the messages are skipped, but the lists still roll over below.
            if (rayHit.Contains(m) || bus == null) continue;
            var msg = bus.GetNewMsg(Evts.OnRayHitOff);
            msg.feedback_from = m;
            msg.feedback_pos = m.Transform.Position;
            bus.broadcast(msg, EventBus.DefaultTopic);
            LogUtils.Log(TAG, "Evts.OnRayHitOff..");
        }
        lastRayHit.Clear();
        lastRayHit.AddRange(rayHit);
        // Cleared only after the copy, since lastRayHit holds its own entries and rayHit must
        // start the next frame empty.
        rayHit.Clear();
    }
}
