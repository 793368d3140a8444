using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The sea-map merge board: a rectangular array of block units, the phase machine that runs its cascades
/// (generate, fall, refill, merge or remove, idle), sixteen typed events, the queries of the generators and
/// strategies, and the pointer handler of priority 5. Cell (x, y) has x = column from the left and y = row
/// from the bottom; every whole-board scan walks the columns from the left, each from row 0 upward.
/// </summary>
public partial class BlockGrid : Component, IInputHandler
{
    public const string TAG = "BlockGrid";
    /// <summary>Pool key of the block template.</summary>
    public const string DefaultBlockPrefab = "CBlock2";

    public bool enableWaveEffect = true;
    public float waveSpeed = 2f;
    public float waveInterval = 3f;
    public bool isWaveActive;
    public int width = 10;
    public int height = 10;
    /// <summary>The block template's name, which is the pool key new blocks are taken from.</summary>
    public string blockPrefab = DefaultBlockPrefab;
    public CBlock2?[,]? grid;
    public BlockGridStatus mBlockGridStatus = BlockGridStatus.Zero;
    public int minMergeCount = 3;
    public float BoxSize = 1f;
    public Camera? mergeCamera;
    public GridMode gridMode = GridMode.MergeMode;
    public BlockGridInputMode mBlockGridMode = BlockGridInputMode.Drag;
    public List<CBlock2>? mergeList;
    public List<CBlock2>? removeList;
    public BlockGridStatus previousStatus = BlockGridStatus.Zero;
    public readonly List<Action<Action>?> nextIdleActions = new();
    public IBlockGenerator? blockGenerator;
    public CBlock2? selectedBlock;
    public Vector2 clickDownPos;
    public TouchUIChker? mTouchUIChker;
    public float minDragDistance = 10f;
    public float dragDistance;
    public bool isPressed;
    public Vector2 lastInputPosition;
    public Vector2 currentInputPosition;
    public CBlock2? pressStartBlock;
    public int minRemoveCount = 3;

    // Board operations whose animation is still running; taps wait until there are none.
    private int _busy;
    private readonly Action _toMove, _toComplement, _afterComplement, _toIdle;

    public BlockGrid()
    {
        _toMove = () => SetStatus(BlockGridStatus.Move);
        _toComplement = () => SetStatus(BlockGridStatus.Complement);
        _afterComplement = () => SetStatus(gridMode == GridMode.RemoveMode ? BlockGridStatus.Removing : BlockGridStatus.Merge);
        _toIdle = () => SetStatus(BlockGridStatus.Idle);
    }

    protected override void Start() => mTouchUIChker ??= new TouchUIChker();

    /// <summary>True while a swap, move, deletion, merge or removal of the board is still animating.</summary>
    public bool IsBusy => _busy > 0;

    public bool IsInitGrid() => grid != null && grid.Length > 0;

    public Vector3 GetOffset() => new(-BoxSize * (width / 2), -BoxSize * (height / 2), 0);

    /// <summary>The local position of cell (x, y) relative to the board.</summary>
    public Vector3 CellPos(int x, int y) => new(BoxSize * x - BoxSize * (width / 2), BoxSize * y - BoxSize * (height / 2), 0);

    /// <summary>
    /// A new empty array of the board's size, with the board moved so that its cells sit centred on its parent
    /// (cell positions put an even-sized board half a cell off its origin), so the camera shows it whole.
    /// </summary>
    private CBlock2?[,] NewArray()
    {
        var array = grid = new CBlock2?[width, height];
        var mid = (CellPos(0, 0) + CellPos(width - 1, height - 1)) * 0.5f;
        Transform.LocalPosition = new Vector3(-mid.X, -mid.Y, Transform.LocalPosition.Z);
        return array;
    }

    public bool InBounds(int x, int y) => grid != null && x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1);

    public void SetMode(BlockGridInputMode mode) => mBlockGridMode = mode;

    public void AddNextIdleActions(Action<Action>? action) => nextIdleActions.Add(action);

    private void BeginBusy() => _busy++;

    private void EndBusy()
    {
        if (_busy > 0) _busy--;
    }
}
