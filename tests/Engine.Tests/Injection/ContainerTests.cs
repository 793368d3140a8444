/*
 * Exercises the dependency container on small nested classes that write to a shared log when they
 * are made or disposed. Each test binds types or instances first and then calls Inject,
 * InjectHierarchy or Resolve, which creates what is needed and fills the fields marked for
 * injection. The log then shows what was created and in which order, and reference checks show
 * that one instance is shared.
 */
using Engine.Injection;
using Engine.Scene;

namespace Engine.Tests.Injection;

public sealed class ContainerTests : Engine.Testing.EngineTest
{
    /// <summary>
    /// Static because the nested classes write to it from constructors that get no reference to the
    /// test. xUnit runs the tests of one class one after another, and the constructor empties the
    /// list before each.
    /// </summary>
    private static readonly List<string> Log = new();

    public ContainerTests() : base(NoModules) => Log.Clear();

    public enum Status { Zero, Load }

    public sealed class Repo
    {
        public Repo() => Log.Add("new Repo");
    }

    public sealed class Domain
    {
        [Inject] private Repo _repo = null!;
        /// <summary>
        /// The line is written before the container can fill the field, so a type appears in the
        /// log ahead of what it depends on through fields.
        /// </summary>
        public Domain() => Log.Add("new Domain");
        public Repo Repo => _repo;
    }

    public sealed class Service
    {
        [Inject] private Domain _domain = null!;
        [Inject] private Repo _repo = null!;
        public Service() => Log.Add("new Service");
        public Domain Domain => _domain;
        public Repo Repo => _repo;
    }

    public abstract class StateBase
    {
        /// <summary>
        /// A field declared on the base class: the container has to look up the inheritance chain
        /// and not only at the fields of LoadState.
        /// </summary>
        [Inject] protected Service BaseService = null!;
        protected StateBase(Status status, SceneObject root)
        {
            Status = status;
            Root = root;
            Log.Add("new " + GetType().Name);
        }
        public Status Status { get; }
        public SceneObject Root { get; }
    }

    public sealed class LoadState : StateBase
    {
        [Inject] private Domain _domain = null!;
        public LoadState(Status status, SceneObject root) : base(status, root) { }
        public Service Service => BaseService;
        public Domain Domain => _domain;
    }

    public sealed class Machine
    {
        /// <summary>
        /// Machine writes nothing to the log, which is why the expected list in the first test
        /// starts at its state.
        /// </summary>
        [Inject] private LoadState _load = null!;
        public Machine(Status start) => Start = start;
        public Status Start { get; }
        public LoadState Load => _load;
    }

    public class Panel : Component { }
    public sealed class ShopPanel : Panel
    {
        [Inject] private Service _service = null!;
        [Inject] private Panel[] _all = null!;
        public Service Service => _service;
        public Panel[] All => _all;
    }

    public sealed class Manager : Component
    {
        [Inject] private Machine _machine = null!;
        [Inject] private ShopPanel _shop = null!;
        public Machine Machine => _machine;
        public ShopPanel Shop => _shop;
    }

    [Fact]
    public void CreatesSharedInstancesLazilyWithArgumentsAndFillsThemDepthFirst()
    {
        var root = new SceneObject("Installer");
        var host = new SceneObject("Managers");
        var manager = host.AddComponent<Manager>();
        var ui = new SceneObject("UI");
        var shop = new SceneObject("Shop", ui.Transform).AddComponent<ShopPanel>();
        var plain = new SceneObject("Plain", ui.Transform).AddComponent<Panel>();

        using var c = new Container();
        // The values given here go to the constructor. LoadState is bound before the Service and
        // Domain it needs, which works because nothing is created until it is asked for.
        c.BindSingle<LoadState>(Status.Load, root);
        c.BindSingle<Machine>(Status.Zero);
        c.BindSingle<Repo>().BindSingle<Domain>().BindSingle<Service>();
        c.BindInstance(manager);
        // Besides the array itself, each element is bound under its own concrete type. That is how
        // ShopPanel is found for the manager, and why Panel resolves to plain: the concrete type
        // of shop is ShopPanel.
        c.BindArray(new Panel[] { shop, plain }, eachAsConcrete: true);
        Assert.Empty(Log);

        // The manager needs Machine, Machine needs LoadState, whose base field needs Service,
        // whose first field needs Domain, which needs Repo. When Service reaches its own Repo
        // field the instance exists already, so the log has four lines and no repeats.
        c.Inject(manager);

        // The machine's state is made when the machine is filled; the state's base field (Service) comes
        // before its own (Domain), and each is filled before the next field is looked at.
        Assert.Equal(new[] { "new LoadState", "new Service", "new Domain", "new Repo" }, Log);
        var state = manager.Machine.Load;
        Assert.Equal((Status.Zero, Status.Load), (manager.Machine.Start, state.Status));
        Assert.Same(root, state.Root);
        Assert.Same(state.Domain, state.Service.Domain);
        Assert.Same(state.Service.Repo, state.Domain.Repo);
        Assert.Same(shop, manager.Shop);

        c.Inject(shop);
        Assert.Same(state.Service, shop.Service);
        Assert.Equal(new Panel[] { shop, plain }, shop.All);
        Assert.Same(plain, c.Resolve<Panel>());
    }

    [Fact]
    public void ABoundTypeNobodyNeedsIsNeverCreated()
    {
        using var c = new Container();
        c.BindSingle<Repo>().BindSingle<Domain>().BindSingle<Service>();
        var d = c.Resolve<Domain>();
        Assert.Same(d, c.Resolve<Domain>());
        // Service is bound but has no line, and the second Resolve added none either.
        Assert.Equal(new[] { "new Domain", "new Repo" }, Log);
    }

    /// <summary>
    /// These two need each other, so an instance must be known to the container before its fields
    /// are filled; otherwise resolving Ping would lead to Pong and back to Ping without end.
    /// </summary>
    public sealed class Ping { [Inject] public Pong Other = null!; }
    public sealed class Pong { [Inject] public Ping Other = null!; }

    [Fact]
    public void SharedInstancesMayReferToEachOtherThroughFields()
    {
        using var c = new Container();
        c.BindSingle<Ping>().BindSingle<Pong>();
        var ping = c.Resolve<Ping>();
        Assert.Same(ping, ping.Other.Other);
    }

    [Fact]
    public void AMissingDependencyNamesTheOwnerAndTheField()
    {
        using var c = new Container();
        c.BindSingle<Domain>();
        var e = Assert.Throws<InjectionException>(() => c.Resolve<Domain>());
        // The message gives the class that declares the field, then the type of the object being
        // filled. They are the same here and differ below, where StateBase declares the field and
        // LoadState owns it.
        Assert.Equal("Cannot inject Domain._repo of Domain: nothing is bound for Repo.", e.Message);

        // Built by hand and filled by an empty container. Base fields come first, so the error is
        // about BaseService and not about the state's own _domain.
        var state = new LoadState(Status.Load, new SceneObject("x"));
        using var c2 = new Container();
        e = Assert.Throws<InjectionException>(() => c2.Inject(state));
        Assert.Equal("Cannot inject StateBase.BaseService of LoadState: nothing is bound for Service.", e.Message);
    }

    [Fact]
    public void BindingsCloseOnceInjectionStarts()
    {
        using var c = new Container();
        c.BindSingle<Repo>();
        // The first Resolve is what closes the container to further bindings.
        c.Resolve<Repo>();
        Assert.Throws<InvalidOperationException>(() => c.BindSingle<Domain>());
    }

    [Fact]
    public void InjectHierarchyFillsInactiveComponentsParentsFirst()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        child.SetActive(false);
        var shop = child.AddComponent<ShopPanel>();
        using var c = new Container();
        c.BindSingle<Repo>().BindSingle<Domain>().BindSingle<Service>();
        // ShopPanel also asks for a Panel array, so without this binding the injection would fail
        // before the assertion.
        c.BindArray(new Panel[] { shop });
        // The panel sits on an inactive child; a walk that passed over inactive objects would
        // leave its Service null.
        c.InjectHierarchy(root);
        Assert.NotNull(shop.Service);
    }

    public sealed class Job : IDisposable
    {
        /// <summary>
        /// Job is bound without arguments, so the container has to supply this parameter from its
        /// own bindings.
        /// </summary>
        public Job(Repo repo) => Repo = repo;
        public Repo Repo { get; }
        public void Dispose() => Log.Add("dispose Job");
    }

    public sealed class Bin : IDisposable
    {
        [Inject] private Job _job = null!;
        public Job Job => _job;
        public void Dispose() => Log.Add("dispose Bin");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATypeBoundTwiceGivesItsLaterBinding(bool instanceFirst)
    {
        var given = new Repo();
        using var c = new Container();
        if (instanceFirst) c.BindInstance(given).BindSingle<Repo>();
        else c.BindSingle<Repo>().BindInstance(given);
        // With the instance bound first, the later BindSingle wins and the container makes a Repo
        // of its own, so the two differ; in the other order the given one comes back.
        Assert.Equal(!instanceFirst, ReferenceEquals(given, c.Resolve<Repo>()));
    }

    [Fact]
    public void AConstructorGetsWhatIsBoundAndTheContainerDisposesWhatItMadeBeforeWhatThatNeeds()
    {
        var repo = new Repo();
        var c = new Container();
        c.BindInstance(repo).BindSingle<Job>().BindSingle<Bin>();
        var bin = c.Resolve<Bin>();
        Assert.Same(repo, bin.Job.Repo);
        Assert.Same(c, c.Resolve<Container>());
        Log.Clear();
        c.Dispose();
        // Bin was constructed first and Job only while Bin was being filled, so plain reverse
        // order of construction would put Job first. Bin must go before the Job it uses.
        Assert.Equal(new[] { "dispose Bin", "dispose Job" }, Log);
    }
}
