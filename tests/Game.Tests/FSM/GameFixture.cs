using Engine.Logging;
using Engine.Storage;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

/// <summary>
/// The one base of the game's whole-game tests: an engine test owning a <see cref="GameWorld"/>, with its
/// helpers at hand. Screens, the world flow and the chest screen are composed by the tests that need them.
/// </summary>
public abstract class GameFixture : EngineTest
{
    private readonly GameWorld _game;

    protected GameFixture(bool development = true)
    {
        _game = new GameWorld(Host, development);
    }

    internal GameWorld TheGame => _game;

    protected MemoryPreferenceStore Store => _game.Store;

    protected GameInstaller Installer
    {
        get => _game.Installer;
        set => _game.Installer = value;
    }

    /// <summary>Builds the game scene; the machine enters the load state one frame later.</summary>
    protected void Start() => _game.Start();

    protected static T_FsmMgr Fsm => GameWorld.Fsm;

    protected static FsmEnumStatus Current => GameWorld.Current;

    protected T Resolve<T>() where T : class => _game.Resolve<T>();

    /// <summary>Runs frames until the machine is in <paramref name="status"/>; fails after the budget.</summary>
    protected void RunUntil(FsmEnumStatus status, int maxFrames = 600) => _game.RunUntil(status, maxFrames);

    protected IEnumerable<string> LinesOf(LogType type) => Logs.Of(type);
}
