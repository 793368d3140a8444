using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The occupant of one cell of the sea-map board: a fish of a suit with a level, or a special block. A pooled
/// unit; what a tap, a death, a neighbour's upgrade or the board's idle means is decided by the callbacks its
/// type's strategy put into its <see cref="BlockInfo"/>.
/// </summary>
public partial class CBlock2 : IUnitBase
{
    public const string TAG = "CBlock";

    public int posInGrid_X;
    public int posInGrid_Y;
    public int level = 1;
    public CBlock2Type type;
    public TextLabel? mTxtLv;
    public CardTypeGroup[] cardTypes = Array.Empty<CardTypeGroup>();
    public Action<CBlock2, CBlock2>? OnBlockTiggerEvent;
    public Action<CBlock2, Action?>? OnBlockClickEvent;
    public Action<int, int, CBlock2Type, CBlock2>? OnBlockDeadEvent;
    public Action<BlockGrid, CBlock2>? onIdle;
    public BlockAnimCtrl? mBlockAnimCtrl;
    public bool canMove = true;
    public bool canMerge = true;
    /// <summary>Every renderer below the block, hidden ones included, collected at the first placement.</summary>
    public Renderer[]? spriteRenderer;
    public int[]? originalSortingOrders;

    private static readonly List<Renderer> RendererBuffer = new();

    public override void Init()
    {
        base.Init();
        mBlockAnimCtrl = GetComponent<BlockAnimCtrl>();
    }

    public override void InitComponents() { }

    public override void ForceTo(Vector3 vector, float factor) { }

    public override void ClearView() => Transform.LocalScale = Vector3.One;

    public override void RestartView()
    {
        Transform.LocalScale = Vector3.One;
        // A block taken back mid-float would otherwise come out of the pool lifted.
        mBlockAnimCtrl?.ResetPos();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearEvts();
    }

    /// <summary>Places the block in cell (x, y): coordinates, drawing order (one step back per row) and name.</summary>
    public void SetXYInGrid(int x, int y)
    {
        if (x < 0 || y < 0) throw new ArgumentOutOfRangeException(nameof(x), "SetXYInGrid的x和z不能<0");
        posInGrid_X = x;
        posInGrid_Y = y;
        if (spriteRenderer == null || spriteRenderer.Length == 0)
        {
            RendererBuffer.Clear();
            SceneObject.GetComponentsInChildren(RendererBuffer, true);
            spriteRenderer = RendererBuffer.ToArray();
            originalSortingOrders = new int[spriteRenderer.Length];
            for (var i = 0; i < spriteRenderer.Length; i++) originalSortingOrders[i] = spriteRenderer[i].SortingOrder;
            RendererBuffer.Clear();
        }
        for (var i = 0; i < spriteRenderer.Length; i++) spriteRenderer[i].SortingOrder = originalSortingOrders![i] - y;
        SetNameByType(type, x, y);
    }

    public void SetNameByType(CBlock2Type blockType, int x, int y) =>
        SceneObject.Name = blockType == CBlock2Type.PlayerShip ? "PlayerShip" : BlockNames.Of(x, y, blockType);

    /// <summary>Applies a description: flags and callbacks, then the level, then the type and its look.</summary>
    public void SetInfo(BlockInfo? info)
    {
        if (info == null) return;
        canMove = info.canMove;
        canMerge = info.canMerge;
        OnBlockTiggerEvent = info.blockEvent;
        OnBlockClickEvent = info.clickEvent;
        OnBlockDeadEvent = info.blockDeadEvent;
        onIdle = info.onIdle;
        if (onIdle != null) LogUtils.Log(TAG, "onIdle event is set by : " + info.type);
        SetLevel(info.level);
        type = info.type;
        SetModel(type, level);
    }

    public void SetLevel(int lv)
    {
        level = lv;
        if (mTxtLv != null) mTxtLv.Text = BlockNames.Digits(lv);
        SetModel(type, level);
    }

    public void SetType(CBlock2Type blockType)
    {
        type = blockType;
        SetModel(type, level);
    }

    public void SetModel(CBlock2Type blockType, int lv) => ShowCardTypeGroup(blockType).ShowByLv(lv);

    /// <summary>Shows the face group of <paramref name="blockType"/> and hides the others.</summary>
    public CardTypeGroup ShowCardTypeGroup(CBlock2Type blockType)
    {
        CardTypeGroup? found = null;
        for (var i = 0; i < cardTypes.Length; i++)
        {
            var g = cardTypes[i];
            if (found == null && g.blockType == blockType) found = g;
            g.SceneObject.SetActive(false);
        }
        if (found == null) throw new InvalidOperationException("no card face group for block type " + blockType);
        found.SceneObject.SetActive(true);
        return found;
    }

    public void LevelUp(int upLevelCount)
    {
        LogUtils.Log(TAG, "LevelUp:lv+" + upLevelCount);
        level += upLevelCount;
        if (mTxtLv != null) mTxtLv.Text = BlockNames.Digits(level);
        SetModel(type, level);
    }

    public bool IsCanMerge(CBlock2 b) => canMerge && b.canMerge && level == b.level && type == b.type;

    public void TiggerEvent(CBlock2 formWho) => OnBlockTiggerEvent?.Invoke(this, formWho);

    public void ClickEvent(Action? action) => OnBlockClickEvent?.Invoke(this, action);

    public override void Dead(float deadWait)
    {
        OnBlockDeadEvent?.Invoke(posInGrid_X, posInGrid_Y, type, this);
        base.Dead(deadWait);
    }

    /// <summary>Dies without the dead callback (the board is being cleared).</summary>
    public void DeadWithoutEvt() => base.Dead(0);

    /// <summary>True once a death is scheduled or done: the block is leaving the board.</summary>
    public bool IsLeaving() => time2Dead > 0f || IsDead();

    public void FlowAnim() => mBlockAnimCtrl?.Play();

    public void ResetFlowAnimation() => mBlockAnimCtrl?.ResetPos();

    public void ClearEvts()
    {
        OnBlockTiggerEvent = null;
        OnBlockClickEvent = null;
        OnBlockDeadEvent = null;
        onIdle = null;
    }
}
