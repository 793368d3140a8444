/*
 * Turns mouse and touch state into taps or drags on the board's blocks. HandleInput leaves input
 * over the UI alone and passes the rest to the method of the current mode. Click mode remembers
 * the pressed block and the pointer's path and reports a click on release; drag mode selects a
 * movable block on the press and swaps it towards the pull. The press, path and selection fields
 * carry the gesture from one call to the next.
 */
using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    public int Priority => 5;

    public bool HandleInput()
    {
        mTouchUIChker ??= new TouchUIChker();
        if (mTouchUIChker.TouchOnUI()) return false;
        return mBlockGridMode switch
        {
            BlockGridInputMode.Click => OnUpate_Clickmode(),
            BlockGridInputMode.Drag => OnUpdate_Dragmode(),
            _ => false,
        };
    }

    /// <summary>A tap is a press and a release over the same block with less than <see cref="minDragDistance"/> pixels of path between.</summary>
    private bool OnUpate_Clickmode()
    {
        // Taps also wait for the board's own animations, so nothing is removed or paid twice.
        if (mBlockGridStatus != BlockGridStatus.Idle || IsBusy) return false;
        var input = GameInput.Current;
        var touching = input.TouchCount > 0;
        // The default touch is harmless because each test of its phase checks touching first.
        var touch = touching ? input.GetTouch(0) : default;
        if (input.GetMouseButtonDown(0) || (touching && touch.Phase == TouchPhase.Began))
        {
            var screen = PointerPosition(input);
            // Both positions start at the press, so the jump from the pointer's previous place
            // does not count as path.
            currentInputPosition = lastInputPosition = screen;
            dragDistance = 0;
            var hit = HitAt(screen, out var block);
            pressStartBlock = block;
            isPressed = true;
            // A press on a collider ends the call here, with true only when a live block owns it.
            if (hit) return block != null;
        }
        if (input.GetMouseButton(0) || (touching && (touch.Phase == TouchPhase.Moved || touch.Phase == TouchPhase.Stationary)))
        {
            GetDragDistance();
            // Moves the start of the next stretch; without it the same stretch would be added
            // again.
            lastInputPosition = currentInputPosition;
        }
        if (isPressed && (input.GetMouseButtonUp(0) || (touching && touch.Phase == TouchPhase.Ended)))
        {
            HitAt(PointerPosition(input), out var released);
            GetDragDistance();
            // The null test matters: a press and a release both off the blocks would otherwise
            // compare as equal.
            if (pressStartBlock != null && released == pressStartBlock && dragDistance < minDragDistance)
            {
                LogStream.Info("玩家点击了方块: " + released.SceneObject.Name);
                OnPlayerBlockClick?.Invoke(released);
                released.ClickEvent(null);
                isPressed = false;
                pressStartBlock = null;
                return true;
            }
            isPressed = false;
            pressStartBlock = null;
            dragDistance = 0;
        }
        // A cancelled touch drops the press, so a later release is not taken for its end.
        if (touching && touch.Phase == TouchPhase.Canceled && isPressed)
        {
            isPressed = false;
            pressStartBlock = null;
            dragDistance = 0;
        }
        return false;
    }

    /// <summary>
    /// Adds to the path at each call, besides returning it. Moving 10 pixels right and 10 back
    /// gives 20, not 0, so a wide movement that returns to its start is no tap.
    /// </summary>
    public float GetDragDistance()
    {
        currentInputPosition = PointerPosition(GameInput.Current);
        dragDistance += Vector2.Distance(lastInputPosition, currentInputPosition);
        return dragDistance;
    }

    private bool OnUpdate_Dragmode()
    {
        var input = GameInput.Current;
        var down = input.GetMouseButtonDown(0);
        var up = input.GetMouseButtonUp(0);
        if ((down || up) && mBlockGridStatus != BlockGridStatus.Idle)
        {
            LogUtils.Log(TAG, "玩家操作,跳过,原因：状态不是idle");
            return false;
        }
        if (down && selectedBlock == null)
        {
            var world = WorldPoint(input.PointerPosition);
            var col = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
            if (col == null) { LogUtils.Log(TAG, "玩家操作,跳过,原因：点击位置没有block"); return false; }
            var b = col.GetComponent<CBlock2>();
            if (b == null || b.IsLeaving()) { LogUtils.Log(TAG, "玩家操作,跳过,原因：碰撞到物件没有CBlock2"); return false; }
            if (!b.canMove) { LogUtils.Log(TAG, "跳过，此为障碍牌"); return false; }
            b.Anim4MergeMain(1.5f, 0.3f);
            selectedBlock = b;
            // Kept in world units, since the pull is compared with BoxSize.
            clickDownPos = new Vector2(world.X, world.Y);
            OnPlayerBlockSelect?.Invoke(b);
            LogUtils.Log(TAG, "玩家操作,选中block: " + b.SceneObject.Name);
        }
        if (input.GetMouseButton(0) && selectedBlock != null)
        {
            var world = WorldPoint(input.PointerPosition);
            var d = new Vector2(world.X, world.Y) - clickDownPos;
            // With a BoxSize of 2, the pull must reach 0.6 before the block swaps.
            if (d.Length() >= BoxSize * 0.3f)
            {
                int tx = selectedBlock.posInGrid_X, ty = selectedBlock.posInGrid_Y;
                // The longer axis decides: a pull of (0.5, -0.2) targets the cell to the right.
                // Equal lengths count as vertical.
                if (MathF.Abs(d.X) > MathF.Abs(d.Y))
                {
                    tx += d.X > 0 ? 1 : -1;
                    LogUtils.Log(TAG, d.X > 0 ? "玩家操作,→" : "玩家操作,←");
                }
                else
                {
                    ty += d.Y > 0 ? 1 : -1;
                    LogUtils.Log(TAG, d.Y > 0 ? "玩家操作,↑" : "玩家操作,↓");
                }
                // Kept in a local so that the swap and the deselect event get the same block.
                var held = selectedBlock;
                SwapBlock(held, tx, ty, null);
                OnPlayerBlockDeselect?.Invoke(held);
                // Ends the gesture: holding on does nothing more until a new press selects a
                // block, so one press gives at most one swap.
                selectedBlock = null;
                LogUtils.Log(TAG, "玩家操作,交换完成,清除选中的Block");
            }
        }
        // Reached with a selection only when the pull stayed too short, so the block is released
        // without a swap.
        if (up && selectedBlock != null)
        {
            OnPlayerBlockDeselect?.Invoke(selectedBlock);
            selectedBlock = null;
            LogUtils.Log(TAG, "玩家操作,取消选中");
            return true;
        }
        return true;
    }

    /// <summary>
    /// The first touch takes precedence over the mouse pointer.
    /// </summary>
    private static Vector2 PointerPosition(InputSnapshot input) =>
        input.TouchCount > 0 ? input.GetTouch(0).Position : input.PointerPosition;

    private Vector3 WorldPoint(Vector2 screen)
    {
        var cam = mergeCamera ?? Camera.Main;
        // With no camera at all, the screen position itself serves as the world point.
        return cam == null ? new Vector3(screen, 0) : cam.ScreenToWorldPoint(new Vector3(screen, 0));
    }

    // Whether a collider holds the pointer's world point, and the live block it belongs to, if any.
    private bool HitAt(Vector2 screen, out CBlock2? block)
    {
        var world = WorldPoint(screen);
        var col = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        block = col?.GetComponent<CBlock2>();
        // A dying block is reported as none, but the result stays true because its collider was
        // hit.
        if (block != null && block.IsLeaving()) block = null;
        return col != null;
    }
}
