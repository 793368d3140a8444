/*
 * Lets the player drag a crosshair whose local position gives the aiming direction. Each frame
 * Update passes the pointer to HandleInput, unless RongLuCtrl reports a drag of its own. A press
 * on the collider starts a drag, the crosshair then follows the pointer in world space, and
 * release ends it. Code can also set the aim through SetDirection, which gives way to a drag in
 * progress.
 */
using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The crosshair the player drags to aim the launcher; it stays put while a module is dragged.</summary>
public class ZhunXinCtrl : Component
{
    public float maxDistance = 5;
    public bool isDragging;
    public Vector3 startPosition;
    public Camera? mainCamera;
    public Collider2D? selfCollider;

    protected override void Start()
    {
        // ResetPosition returns to this local position, so it depends on Start having run.
        startPosition = Transform.LocalPosition;
        mainCamera = CameraHolder.GetMainCamera();
        selfCollider = GetComponent<Collider2D>();
        // Without a collider a press cannot start a drag; StartDrag still can.
        if (selfCollider == null) LogStream.Warning("准星控制器需要 Collider2D 组件来检测点击！");
    }

    protected override void Update()
    {
        if (!RongLuCtrl.isDragging) HandleInput();
    }

    public void HandleInput()
    {
        var input = GameInput.Current;
        var hasTouch = input.TouchCount > 0;
        // The touch is read only when there is one; the default value is never examined, as its
        // uses below check hasTouch first.
        var touch = hasTouch ? input.GetTouch(0) : default;
        if (input.GetMouseButtonDown(0)) CheckForDragStart(ToWorld(input.PointerPosition));
        if (hasTouch && touch.Phase == TouchPhase.Began) CheckForDragStart(ToWorld(touch.Position));
        if (!isDragging) return;
        // Press, move and release are handled in this order, so the crosshair jumps to the pointer
        // in the frame of the press and still takes the last position in the frame of the release.
        // A held mouse button wins over a touch.
        if (input.GetMouseButton(0)) Transform.Position = Flat(ToWorld(input.PointerPosition));
        else if (hasTouch) Transform.Position = Flat(ToWorld(touch.Position));
        if (input.GetMouseButtonUp(0) || (hasTouch && touch.Phase == TouchPhase.Ended)) isDragging = false;
    }

    public void CheckForDragStart(Vector3 p)
    {
        if (selfCollider != null && selfCollider.OverlapPoint(new Vector2(p.X, p.Y))) isDragging = true;
    }

    public void SetDirection(Vector3 direction)
    {
        if (isDragging) return;
        // Puts the crosshair at half of maxDistance from its parent's origin: 2.5 units with the
        // default 5.
        Transform.LocalPosition = FieldMath.Normalize(direction) * maxDistance * 0.5f;
    }

    /// <summary>
    /// Only the direction from the parent's origin counts; how far the crosshair was dragged does
    /// not.
    /// </summary>
    public Vector3 GetDirection() => FieldMath.Normalize(Transform.LocalPosition);

    public void ResetPosition()
    {
        Transform.LocalPosition = startPosition;
        isDragging = false;
    }

    public void StartDrag() => isDragging = true;

    public void StopDrag() => isDragging = false;

    private Vector3 ToWorld(Vector2 screen)
    {
        // Before Start has run the field is null, so the camera is looked up on the spot. With no
        // camera at all the screen pixels are returned unchanged.
        var cam = mainCamera ?? CameraHolder.GetMainCamera();
        return cam != null ? cam.ScreenToWorldPoint(new Vector3(screen, 0)) : new Vector3(screen, 0);
    }

    /// <summary>
    /// Drops the depth that comes with the converted point, keeping the crosshair on the Z = 0
    /// plane.
    /// </summary>
    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0);
}
