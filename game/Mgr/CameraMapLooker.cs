/*
 * Moves the sea-map camera in response to drags and to look-at requests. Input handling turns
 * pointer movement into a pan, and bus messages or direct calls give a point to look at; both end
 * in a new target position. With smoothing on, the frame update then eases the camera towards that
 * target; without it, the camera jumps there at once. The depth read at start-up is kept
 * throughout, so only X and Y change.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The sea-map camera: first in the input chain, it pans the camera by dragging (consuming only real drags
/// and the release that ends one), and it moves to look at a transform or a screen point when the bus asks.
/// </summary>
public sealed class CameraMapLooker : IEvtComponent, IInputHandler
{
    public Camera? targetCamera;
    public float dragSensitivity = 1f;
    public bool invertX;
    public bool invertY;
    /// <summary>
    /// In screen pixels, measured from where the press began.
    /// </summary>
    public float minDragDistance = 10f;
    public bool useBounds = true;
    /// <summary>
    /// Limits for the camera's own world position, not for the visible area. They apply to drags
    /// only; look-at moves may go beyond them. Each minimum must not exceed its maximum, or
    /// Math.Clamp throws.
    /// </summary>
    public Vector2 minBounds = new(-10, -10);
    public Vector2 maxBounds = new(10, 10);
    public bool useSmoothing = true;
    public float smoothTime = 0.1f;
    public bool isDragging;
    public bool dragStarted;
    public Vector2 lastInputPosition;
    public Vector2 dragStartPosition;
    public Vector3 targetPosition;
    public Vector3 velocity;
    public TouchUIChker? touchUIChker;
    public float originalZ;

    public int Priority => 1;

    private bool _ready;

    protected override void Start() => Ready();

    // The start-up work, done once: by the start step, or earlier by a look-at that reaches the looker between
    // its enabling and its start (the sea map asks for the ship as soon as it shows the looker), which must not
    // be undone by the start step afterwards.
    private void Ready()
    {
        if (_ready) return;
        targetCamera ??= Camera.Main;
        touchUIChker ??= new TouchUIChker();
        // Without a camera the work stays undone, so a later call tries again.
        if (targetCamera == null) return;
        _ready = true;
        targetPosition = targetCamera.Transform.Position;
        originalZ = targetPosition.Z;
    }

    public bool HandleInput()
    {
        touchUIChker ??= new TouchUIChker();
        // A pointer over the interface belongs to it, so nothing is started, panned or consumed
        // here.
        if (touchUIChker.TouchOnUI()) return false;
        var input = GameInput.Current;
        bool held, released;
        Vector2 pointer;
        // Mouse and touch are reduced to the same three values: pointer, held and released. Only
        // the first touch is followed.
        if (input.TouchCount == 0)
        {
            pointer = input.PointerPosition;
            if (input.GetMouseButtonDown(0)) return BeginPress(pointer);
            held = input.GetMouseButton(0);
            released = input.GetMouseButtonUp(0);
        }
        else
        {
            var t = input.GetTouch(0);
            pointer = t.Position;
            if (t.Phase == TouchPhase.Began) return BeginPress(pointer);
            held = t.Phase is TouchPhase.Moved or TouchPhase.Stationary;
            released = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        if (released)
        {
            var was = isDragging;
            isDragging = dragStarted = false;
            // Consumes the release only if it ended a drag; after a plain tap it stays available
            // to the next handlers.
            return was;
        }
        if (!held) return false;
        if (!dragStarted)
        {
            // Below the threshold the press may still be a tap, so it is left to others. The last
            // position stays at the press point meanwhile, so with a threshold of 10 a pointer
            // found 12 pixels away pans by the full 12.
            if (Vector2.Distance(dragStartPosition, pointer) < minDragDistance) return false;
            isDragging = dragStarted = true;
        }
        Pan(pointer - lastInputPosition);
        lastInputPosition = pointer;
        return true;
    }

    /// <summary>
    /// Forgets a former drag and starts measuring anew; returning false lets later handlers see the
    /// press.
    /// </summary>
    private bool BeginPress(Vector2 pointer)
    {
        isDragging = dragStarted = false;
        dragStartPosition = lastInputPosition = pointer;
        return false;
    }

    private void Pan(Vector2 delta)
    {
        if (targetCamera == null) return;
        var near = targetCamera.NearClipPlane;
        var a = targetCamera.ScreenToWorldPoint(new Vector3(delta.X, delta.Y, near));
        // Subtracting the world point of the screen origin takes out the camera's own position and
        // leaves the drag as a world offset.
        var o = targetCamera.ScreenToWorldPoint(Vector3.Zero);
        var ox = (a.X - o.X) * dragSensitivity * (invertX ? -1 : 1);
        var oy = (a.Y - o.Y) * dragSensitivity * (invertY ? -1 : 1);
        // The camera moves against the drag so that the map follows the finger: 0.5 units to the
        // right lowers X by 0.5.
        var x = targetPosition.X - ox;
        var y = targetPosition.Y - oy;
        if (useBounds)
        {
            x = Math.Clamp(x, minBounds.X, maxBounds.X);
            y = Math.Clamp(y, minBounds.Y, maxBounds.Y);
        }
        MoveTarget(new Vector3(x, y, originalZ));
    }

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        // A position message without a Vector2 is ignored, and so is a transform message whose
        // payload is not a Transform.
        if (msg.name == Evts.LookTargetByPosition && msg.dataObj_0 is Vector2 p) LookAtTarget(p);
        else if (msg.name == Evts.LookTargetByTransform) LookAtTarget(msg.dataObj_0 as Transform);
    }

    public override bool IsMyEvt(Evts evt) => evt is Evts.LookTargetByPosition or Evts.LookTargetByTransform;

    public void LookAtTarget(Transform? target)
    {
        Ready();
        if (target == null || targetCamera == null) return;
        var p = target.Position;
        MoveTarget(new Vector3(p.X, p.Y, originalZ));
    }

    /// <summary>
    /// Takes a screen point and shifts the camera by that point's world distance from the screen
    /// centre, so the centre itself causes no move. The shift starts from the camera's present
    /// position, not from the pending target, because the conversion uses the present view.
    /// </summary>
    public void LookAtTarget(Vector2 pos2D)
    {
        Ready();
        if (targetCamera == null) return;
        var near = targetCamera.NearClipPlane;
        var point = targetCamera.ScreenToWorldPoint(new Vector3(pos2D, near));
        var centre = targetCamera.ScreenToWorldPoint(new Vector3(Screen.Width / 2f, Screen.Height / 2f, near));
        var cam = targetCamera.Transform.Position;
        MoveTarget(new Vector3(cam.X + point.X - centre.X, cam.Y + point.Y - centre.Y, originalZ));
    }

    public void SetCameraPosition(Vector3 position)
    {
        Ready();
        MoveTarget(new Vector3(position.X, position.Y, originalZ));
    }

    /// <summary>
    /// Jumps even when smoothing is on, and clears the velocity so that no earlier motion carries
    /// on from the new place.
    /// </summary>
    public void ResetToPosition(Vector3 position)
    {
        Ready();
        targetPosition = new Vector3(position.X, position.Y, originalZ);
        if (targetCamera != null) targetCamera.Transform.Position = targetPosition;
        velocity = Vector3.Zero;
    }

    public void SetBounds(Vector2 min, Vector2 max)
    {
        minBounds = min;
        maxBounds = max;
    }

    public void SetBoundsEnabled(bool enabled) => useBounds = enabled;

    public void SetMinDragDistance(float distance) => minDragDistance = distance;

    public bool IsDragging() => isDragging;

    private void MoveTarget(Vector3 target)
    {
        // Under smoothing only the target is stored here; Update does the moving.
        targetPosition = target;
        if (!useSmoothing && targetCamera != null) targetCamera.Transform.Position = target;
    }

    protected override void Update()
    {
        if (!useSmoothing || targetCamera == null) return;
        var t = targetCamera.Transform;
        var p = SmoothDamp(t.Position, targetPosition, ref velocity, smoothTime, Clock.DeltaTime);
        t.Position = new Vector3(p.X, p.Y, originalZ);
    }

    // The critically damped spring step, without a speed limit.
    private static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 vel, float smooth, float dt)
    {
        // Keeps the division below from failing when the smooth time is zero.
        smooth = MathF.Max(0.0001f, smooth);
        var omega = 2f / smooth;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (vel + omega * change) * dt;
        vel = (vel - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // A positive product means the step went past the target. The result is then set to the
        // target and the velocity becomes zero, so the camera does not swing back.
        if (Vector3.Dot(target - current, output - target) > 0)
        {
            output = target;
            vel = (output - target) / MathF.Max(dt, 1e-6f);
        }
        return output;
    }
}
