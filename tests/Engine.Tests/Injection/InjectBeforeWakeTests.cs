/*
 * Checks that injected fields are already set when a component's wake hook runs, whichever way the
 * component comes into the world: from a template, with a scene, or by being added while the world
 * has an injector. The probe is a label that copies a value from its dependency during the hook,
 * so the test can read later what was visible at that moment.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Testing;

namespace Engine.Tests.Injection;

public sealed class InjectBeforeWakeTests : EngineTest
{
    public InjectBeforeWakeTests() : base(NoModules) { }

    public sealed class Wallet { public int Coins = 7; }

    /// <summary>Reads its dependency in its wake hook, as panels and managers do.</summary>
    public sealed class CoinLabel : Component
    {
        [Inject] private Wallet _wallet = null!;
        public int? SeenOnWake;
        /// <summary>
        /// The null-conditional leaves SeenOnWake null when the wallet is missing, so a hook that
        /// ran too early shows up as a failed comparison with 7 and not as an exception.
        /// </summary>
        protected internal override void Awake() => SeenOnWake = _wallet?.Coins;
    }

    public static TheoryData<string> Ways => new() { "template", "scene", "add component" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void InjectedFieldsAreSetBeforeTheWakeHook(string way)
    {
        using var c = new Container();
        c.BindInstance(new Wallet());
        Templates.Register("UI/CoinBar", p =>
        {
            var bar = new SceneObject("CoinBar", p);
            new SceneObject("label", bar.Transform).AddComponent<CoinLabel>();
            return bar;
        });
        World.Scenes.Register("Shop", _ => Templates.Instantiate("UI/CoinBar"));

        CoinLabel label;
        switch (way)
        {
            case "template":
                label = c.Instantiate("UI/CoinBar").GetComponentInChildren<CoinLabel>()!;
                break;
            case "scene":
                c.LoadScene(World, "Shop");
                label = World.Roots[0].GetComponentInChildren<CoinLabel>()!;
                break;
            default:
                // Here no container method touches the component; the world's injector has to fill
                // it during AddComponent, before the hook.
                World.Injector = c;
                label = new SceneObject("loose").AddComponent<CoinLabel>();
                break;
        }
        Assert.Equal(7, label.SeenOnWake);
    }

    [Fact]
    public void AComponentThatCannotBeInjectedDoesNotWakeAndTheErrorIsLogged()
    {
        ExpectLoggedExceptions();
        // Nothing is bound, so the label's wallet cannot be supplied.
        using var c = new Container();
        World.Injector = c;
        var label = new SceneObject("loose").AddComponent<CoinLabel>();
        Assert.Null(label.SeenOnWake);
        // A null SeenOnWake would also fit a hook that ran without a wallet; the logged error ties
        // it to the failed injection by naming the field.
        Assert.Contains(Logs.Exceptions, e => e.Contains("CoinLabel._wallet"));
    }
}
