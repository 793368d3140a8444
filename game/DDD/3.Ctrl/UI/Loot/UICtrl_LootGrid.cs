using System.Text;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The 3 x 3 chest grid: nine cells (index 0 to 8, three rows of three) of which at most <c>_maxClicks</c>
/// may be lit. At the limit only the lit cells respond, and only to be switched off.
/// </summary>
public class UICtrl_LootGrid : Component
{
    public const float CellSize = 230;
    public const int Cells = 9;

    public SceneObject? prefab;
    public Transform? gridContainer;
    public int gridSize = 3;

    private readonly List<UIItem_LootBlock> _blocks = new(Cells);
    private readonly bool[] _gridStates = new bool[Cells];
    private int _maxClicks = 4;
    private bool _isClickEnabled = true;

    public event Action<bool[]>? OnGridStateChanged;

    /// <summary>A copy of the nine lit flags.</summary>
    public bool[] GridStates => (bool[])_gridStates.Clone();

    public IReadOnlyList<UIItem_LootBlock> Blocks => _blocks;

    protected override void Awake() => gridContainer ??= Transform;

    public void Initialize()
    {
        CreateGrid();
        ResetGrid();
    }

    public void SetMaxClicks(int max) => _maxClicks = max;

    /// <summary>Makes the nine cells anew under <see cref="gridContainer"/>, all unlit.</summary>
    public void CreateGrid()
    {
        ClearBlocks();
        gridContainer ??= Transform;
        if (prefab == null) return;
        for (var i = 0; i < Cells; i++)
        {
            var obj = Templates.Copy(prefab, gridContainer);
            obj.Name = "Block_" + i;
            obj.SetActive(true);
            var b = obj.GetComponent<UIItem_LootBlock>()!;
            b.Initialize(i);
            b.SetLit(false);
            b.SetInteractable(true);
            b.OnBlockClick += OnBlockClicked;
            _blocks.Add(b);
            _gridStates[i] = false;
        }
    }

    public void ResetGrid()
    {
        for (var i = 0; i < _blocks.Count; i++) _blocks[i].SetLit(false);
        Array.Clear(_gridStates);
        _isClickEnabled = true;
        UpdateBlocksInteractivity();
        OnGridStateChanged?.Invoke(GridStates);
    }

    public void UpdateBlocksInteractivity()
    {
        _isClickEnabled = LitCount() < _maxClicks;
        for (var i = 0; i < _blocks.Count; i++) _blocks[i].SetInteractable(_blocks[i].IsLit || _isClickEnabled);
    }

    /// <summary>Sets one cell without raising the event; an index outside the grid is ignored.</summary>
    public void SetBlockState(int index, bool lit)
    {
        if (index < 0 || index >= _blocks.Count) return;
        _gridStates[index] = lit;
        _blocks[index].SetLit(lit);
        UpdateBlocksInteractivity();
    }

    /// <summary>Sets all nine cells and raises the event; a pattern of any other length is ignored.</summary>
    public void SetGridPattern(bool[]? pattern)
    {
        if (pattern == null || pattern.Length != Cells) return;
        for (var i = 0; i < Cells; i++)
        {
            _gridStates[i] = pattern[i];
            if (i < _blocks.Count) _blocks[i].SetLit(pattern[i]);
        }
        UpdateBlocksInteractivity();
        OnGridStateChanged?.Invoke(GridStates);
    }

    public string GetPatternVisualization()
    {
        var sb = new StringBuilder();
        for (var r = 0; r < gridSize; r++)
        {
            if (r > 0) sb.Append('\n');
            for (var c = 0; c < gridSize; c++)
            {
                if (c > 0) sb.Append(' ');
                sb.Append(_gridStates[r * gridSize + c] ? "■" : "□");
            }
        }
        return sb.ToString();
    }

    private void OnBlockClicked(int index, bool lit)
    {
        if (index < 0 || index >= Cells) return;
        if (lit && !_gridStates[index] && LitCount() >= _maxClicks)
        {
            _blocks[index].SetLit(false);
            return;
        }
        _gridStates[index] = lit;
        UpdateBlocksInteractivity();
        OnGridStateChanged?.Invoke(GridStates);
    }

    private int LitCount()
    {
        var n = 0;
        for (var i = 0; i < Cells; i++) if (_gridStates[i]) n++;
        return n;
    }

    private void ClearBlocks()
    {
        for (var i = 0; i < _blocks.Count; i++)
        {
            _blocks[i].OnBlockClick -= OnBlockClicked;
            SceneObject.DestroyImmediate(_blocks[i].SceneObject);
        }
        _blocks.Clear();
    }

    protected override void OnDestroy() => ClearBlocks();
}
