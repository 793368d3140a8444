using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Shows objects of the sea-map screens only after enough level wins, per game mode, checked at every physics
/// step while <see cref="Runing"/> holds. The composition root fills its service like any scene component.
/// </summary>
public class ShowByLvCtrl : Component
{
    /// <summary>False from the HardCore board's start until the end of that sea-map entry: the objects keep their state.</summary>
    public static bool Runing = true;

    public ShowByLvCfg[] cfgs = Array.Empty<ShowByLvCfg>();
    [Inject] public ApplicaitonSerivce? applicaiton;
    public GameMode currentMode;

    static ShowByLvCtrl() => Engine.Statics.Register(static () => Runing = true);

    protected override void FixedUpdate()
    {
        if (!Runing || PlayerData.curr == null || applicaiton == null) return;
        currentMode = GameMgr.Current.CurrentMode;
        var wins = GetWinCount();
        for (var i = 0; i < cfgs.Length; i++)
        {
            var c = cfgs[i];
            if (c.obj == null) continue;
            var show = (c.mode == null || c.mode.Length == 0 || Array.IndexOf(c.mode, currentMode) >= 0) && wins >= c.lv;
            if (c.obj.ActiveSelf != show) c.obj.SetActive(show);
        }
    }

    public long GetWinCount() => applicaiton?.GetWinCount() ?? 0;

    /// <summary>Adds an object shown from <paramref name="lv"/> wins in <paramref name="modes"/> (none: every mode).</summary>
    public void Add(SceneObject obj, int lv, params GameMode[] modes)
    {
        var list = new List<ShowByLvCfg>(cfgs) { new() { obj = obj, lv = lv, mode = modes } };
        cfgs = list.ToArray();
    }

    /// <summary>The scene's switch, below <paramref name="parent"/>; the screens add their objects with <see cref="Add"/>.</summary>
    public static ShowByLvCtrl Build(Transform parent) => new SceneObject("ShowByLvCtrl", parent).AddComponent<ShowByLvCtrl>();
}
