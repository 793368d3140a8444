using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore behaviours' contract beyond the common one.</summary>
public interface IHardCoreBlockGenerationStrategy
{
    BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context);
    void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context);
}

/// <summary>
/// The base of the HardCore behaviours: they work only with a HardCore context, answer their flags for their
/// own type only, and share the tap rule (explain away from the ship, act beside it) and the wander on idle.
/// </summary>
public abstract class HardCoreBlockGenerationStrategyBase : IBlockGenerationStrategy, IHardCoreBlockGenerationStrategy
{
    public const string NeedsHardCoreContext = "摸金模式策略需要摸金上下文";

    public abstract CBlock2Type BlockType { get; }

    public BlockInfo CreateBlockInfo(IBlockGenerationContext context) => CreateHardCoreBlockInfo(HardCore(context));

    public abstract BlockInfo CreateHardCoreBlockInfo(IHardCoreBlockGenerationContext context);

    public bool CanMove(CBlock2Type selectedType) => selectedType == BlockType && GetCanMove();

    public bool CanMerge(CBlock2Type selectedType) => selectedType == BlockType && GetCanMerge();

    public void ShowInteractionUI(CBlock2 blockClicked, IBlockGenerationContext context) =>
        ShowHardCoreInteractionUI(blockClicked, HardCore(context));

    public abstract void ShowTips();

    public abstract void ShowHardCoreInteractionUI(CBlock2 blockClicked, IHardCoreBlockGenerationContext context);

    public virtual bool GetCanMove() => true;

    public virtual bool GetCanMerge() => false;

    private static IHardCoreBlockGenerationContext HardCore(IBlockGenerationContext context) =>
        context as IHardCoreBlockGenerationContext ?? throw new ArgumentException(NeedsHardCoreContext, nameof(context));

    /// <summary>A description of the type with its flags; trigger, death and tap logs under "HardCore {name}".</summary>
    protected BlockInfo Describe(IHardCoreBlockGenerationContext context, string name, int level, Action<CBlock2, IBlockGenerationContext> act, bool sound = true)
    {
        var common = (IBlockGenerationContext)context;
        return new BlockInfo
        {
            type = BlockType,
            level = level,
            canMove = GetCanMove(),
            canMerge = GetCanMerge(),
            blockEvent = (b, from) => LogUtils.Log(name, "HardCore " + name + " " + b.SceneObject.Name + " triggered by " + from.SceneObject.Name),
            clickEvent = (b, done) => Tap(b, done, common, act, sound),
        };
    }

    /// <summary>
    /// A wandering block that opens its panel when tapped (the chest, the pirate shop): tap and death logged
    /// under <paramref name="name"/>, the death line followed by <paramref name="deathNote"/>.
    /// </summary>
    protected BlockInfo DescribeWanderingPanel(IHardCoreBlockGenerationContext context, string name, string deathNote = "")
    {
        var info = Describe(context, name, 1, (b, c) =>
        {
            LogUtils.Log(name, "HardCore " + name + " clicked: " + b.SceneObject.Name);
            ShowInteractionUI(b, c);
        });
        info.blockDeadEvent = (x, y, _, _) => LogUtils.Log(name, string.Format("HardCore {0} destroyed at ({1}, {2}){3}", name, x, y, deathNote));
        info.onIdle = Wander;
        return info;
    }

    private void Tap(CBlock2 b, Action? done, IBlockGenerationContext context, Action<CBlock2, IBlockGenerationContext> act, bool sound)
    {
        if (!context.CanClick(b))
        {
            ShowTips();
            return;
        }
        if (sound) SoundMgr.Current.PlaySound("UI", "S/Collect_Gain", context.Grid.SceneObject, 1f);
        act(b, context);
        done?.Invoke();
    }

    /// <summary>The idle wander of the pirate, chest and devourer: one queued random move per rest.</summary>
    protected static readonly Action<BlockGrid, CBlock2> Wander = (board, block) => board.AddNextIdleActions(next =>
    {
        if (!BlockStrategyBase.OnBoard(board, block))
        {
            next();
            return;
        }
        SeaMapHelper.RandomMove(board, block, (ox, oy, nx, ny) =>
        {
            LogUtils.Log("HardCore", string.Format("{0} 从 ({1}, {2}) -> ({3}, {4})", block.type, ox, oy, nx, ny));
            next();
        });
    });
}
