using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The one place the game is put together: loads the tables, binds the states, the machine, the domains,
/// the services, the scene managers and the panels, switches the managers on and fills their fields.
/// </summary>
public partial class GameInstaller : Component
{
    public const string TAG = "GameInstaller";

    /// <summary>The managers' host; inactive until the bindings are made.</summary>
    public SceneObject? ctrlObj;
    /// <summary>Every panel lives below it.</summary>
    public SceneObject? uiCtrl;
    public readonly List<object> Ready2Inject = new();

    /// <summary>The scene's container; made by <see cref="InstallBindings"/>.</summary>
    public Container Container { get; private set; } = new();

    public void InstallBindings()
    {
        var config = new GameConfig();
        new GameConfigDB(config).LoadByRes("Cfg/{0}", cfg => GameConfig.curr = (GameConfig)cfg);
        var panels = Bind();
        ctrlObj?.SetActive(true);
        Inject(panels);
        // Scene components outside the managers and panels that ask for fields (per-mode display switches).
        InjectOthers(panels);
        LogUtils.Log(TAG, "InstallBindings Finish!");
    }

    public UIIniter[] Bind()
    {
        LogUtils.Log(TAG, "InstallBindings: FSM");
        foreach (var (type, id) in States) Container.BindSingle(type, type, id, SceneObject);
        Container.BindSingle<FSM_Zelk>(FsmEnumStatus.Zero);
        LogUtils.Log(TAG, "InstallBindings: DDD");
        foreach (var t in Domains) Container.BindSingle(t, t);
        foreach (var t in Services) Container.BindSingle(t, t);
        BindExtras();
        LogUtils.Log(TAG, "InstallBindings: Mgr");
        // One look through the scene serves every manager: binding them changes nothing in it.
        var scene = SceneObject.World.FindAll<Component>(true);
        foreach (var t in Managers) Ready2Inject.Add(BindFirst(t, scene));
        // The global service keeps the board's text with every save.
        foreach (var o in Ready2Inject) if (o is IBlockGridSave board) Container.BindInstance<IBlockGridSave>(board);
        var panels = BindMonoArrayInSense<UIIniter>(uiCtrl ?? throw new InvalidOperationException("GameInstaller has no uiCtrl."));
        foreach (var p in panels) Container.BindInstance(p.GetType(), p);
        return panels;
    }

    /// <summary>The first component of the type in the scene, inactive ones included, bound under it.</summary>
    public object BindMonoInSense(Type t) => BindFirst(t, SceneObject.World.FindAll<Component>(true));

    private object BindFirst(Type t, List<Component> scene)
    {
        Component? found = null;
        for (var i = 0; i < scene.Count && found == null; i++)
            if (t.IsInstanceOfType(scene[i])) found = scene[i];
        if (found == null) throw new Exception("Can't find " + t.Name);
        Container.BindInstance(t, found);
        return found;
    }

    public T BindMonoInSense<T>() where T : class => (T)BindMonoInSense(typeof(T));

    public T[] BindMonoArrayInSense<T>(SceneObject obj) where T : class
    {
        var all = obj.GetComponentsInChildren<T>(true);
        if (all.Count == 0) throw new Exception("Can't find " + typeof(T).Name + " in " + obj.Name);
        var array = all.ToArray();
        Container.BindArray(array);
        return array;
    }

    public void Inject(UIIniter[] panels)
    {
        foreach (var o in Ready2Inject) Container.Inject(o);
        foreach (var p in panels) Container.Inject(p);
    }

    private void InjectOthers(UIIniter[] panels)
    {
        var done = new HashSet<object>(Ready2Inject);
        foreach (var p in panels) done.Add(p);
        foreach (var c in SceneObject.World.FindAll<Component>(true))
            if (!done.Contains(c) && c != this && Container.HasInjectedFields(c.GetType())) Container.Inject(c);
    }

    /// <summary>
    /// The scene's single instances end with it: a reload builds them anew, so the domain registry and the
    /// services' static handles are let go as well. The save object and the flow's flags stay.
    /// </summary>
    protected override void OnDestroy()
    {
        Container.Dispose();
        IDomain.ResetRegistry();
        ApplicaitonSerivce.Instance = null;
        GlobalSerivce.Instance = null;
        TreasureSevice.Instance = null;
        PlusService.Instance = null;
        LoopCDService.Instance = null;
    }
}
