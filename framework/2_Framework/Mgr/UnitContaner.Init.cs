using System.Collections;
using Engine.Scene;

namespace TavrixFrameworkV3;

public partial class UnitContaner
{
    /// <summary>
    /// The loading routine: one pool per entry, in list order; a missing template is logged and skipped; a later
    /// entry with the same name replaces the earlier pool. Runs <paramref name="OnOK"/> at the end. The templates
    /// load at once, so the pools are all built in the routine's second frame: the first draws what was asked for
    /// with the start (the loading panel at sign-in), and no frame goes by on a load that has already finished.
    /// </summary>
    public IEnumerator Init(PoolCfg[] cfgs, Action? OnOK, Action<PoolCfg>? beforeInit)
    {
        this.cfgs = cfgs;
        yield return null;
        for (var i = 0; i < cfgs.Length; i++)
        {
            var cfg = cfgs[i];
            var path = PoolCfg.StripPath(cfg.path);
            var template = LoadTemplate(path);
            if (template == null)
            {
                LogUtils.LogError(TAG, "no template for pool " + cfg.name + " at path:" + path);
                continue;
            }
            var pool = new ObjectPool(template, Transform, path);
            beforeInit?.Invoke(cfg);
            pool.InitPool(cfg.size);
            pools[cfg.name] = pool;
        }
        OnOK?.Invoke();
    }

    // The template object stays inactive and asleep under the container; copies are built from its path.
    private SceneObject? LoadTemplate(string path)
    {
        if (!Templates.Has(path)) return null;
        using (SceneObject.World.BatchActivation())
        {
            var obj = Templates.Instantiate(path, Transform);
            obj.SetActive(false);
            return obj;
        }
    }
}
