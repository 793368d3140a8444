using Engine.Logging;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The little state of the game in progress: the world's mode and id, the round, whether the last run was
/// won and of which kind. Each frame it advances the play time and frees the atom-merge guard.
/// </summary>
public partial class GameMgr : Component
{
    /// <summary>The first game manager that woke; later ones do not replace it.</summary>
    public static GameMgr? Instance { get; private set; }

    /// <summary>The GameMgr; throws naming it when none is set.</summary>
    public static GameMgr Current => Engine.ManagerFront.Require(Instance, "the game scene's game manager sets it when it wakes");

    /// <summary>The keys of the atom pairs merged in this frame.</summary>
    public static readonly List<string> MergedAtomComputing = new();

    public const int maxTasksPerFrame = 2;

    public int PowerHolder;
    public GameMode CurrentMode;
    public string? SlotId;
    public string? BossId;
    public int Round;
    public readonly Queue<Action> lightCreationQueue = new();
    private bool isWinAtLast;
    public Suits LastSuits;
    /// <summary>The type and level of the board block that started the last run, so its result finds that block again.</summary>
    public CBlock2Type RunStartType = CBlock2Type.Fish_Diamonds;
    public int RunStartLevel;

    static GameMgr() => Engine.Statics.Register(() =>
    {
        Instance = null;
        MergedAtomComputing.Clear();
    });

    /// <summary>Whether the last fishing run was won; every set is logged, changed or not.</summary>
    public bool IsWinAtLast
    {
        get => isWinAtLast;
        set
        {
            LogStream.Info("IsWinAtLast changed to: " + (value ? "True" : "False"));
            isWinAtLast = value;
        }
    }

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartSlot(string slotID, string? boss)
    {
        SlotId = slotID;
        BossId = boss;
        Round = 1;
    }

    public int NextRound() => ++Round;

    public void PowGet(int p) => PowerHolder += p;

    public bool TryUsePower(int power)
    {
        if (PowerHolder < power) return false;
        PowerHolder -= power;
        return true;
    }

    protected override void Update()
    {
        if (PlayerData.curr != null) PlayerData.curr.OnUpdate();
        MergedAtomComputing.Clear();
        var n = Math.Min(lightCreationQueue.Count, maxTasksPerFrame);
        for (var i = 0; i < n; i++) lightCreationQueue.Dequeue().Invoke();
    }
}
