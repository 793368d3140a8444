using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Base of every piece standing on a fishing field: the launcher, the receiver, the boosters and the
/// obstacles. Scene modules come with the field; the others are bought in the editor and placed by the player.
/// </summary>
public abstract class IRongLuObjBase : IUnit
{
    public RongLuCtrl? mRongLuCtrl;
    /// <summary>The graphic the hit animation scales; may be none.</summary>
    public SceneObject? modelView;
    public Vector3 modelViewScaleSrc = Vector3.One;
    public bool CanDrag;
    public bool RunCanDrag;
    public bool ByInit = true;
    public bool CanTuikai;
    public string? perfabPath;
    public string? uuid;
    public string? RObjid;
    public int price;
    public ItemID itemID;
    public bool RoungLuRuning;
    public CircleCollider2D? circleCollider;
    public readonly Dictionary<Renderer, int> layerOrderBak = new();

    private readonly List<Renderer> _renderers = new();

    public override void Init()
    {
        base.Init();
        if (damageOnHit != null) damageOnHit.Enabled = false;
        if (killable != null) killable.Enabled = false;
        if (bufferable != null) bufferable.Enabled = false;
        circleCollider = GetComponent<CircleCollider2D>();
        ResetLayerOrder();
    }

    public void ResetLayerOrder()
    {
        CollectRenderers();
        for (var i = 0; i < _renderers.Count; i++)
            if (layerOrderBak.TryGetValue(_renderers[i], out var order)) _renderers[i].SortingOrder = order;
    }

    /// <summary>Lifts the module's graphics one step above the field's own, remembering the first orders seen.</summary>
    public void SetLayerOrder()
    {
        CollectRenderers();
        if (layerOrderBak.Count == 0)
            for (var i = 0; i < _renderers.Count; i++) layerOrderBak[_renderers[i]] = _renderers[i].SortingOrder;
        for (var i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].SortingLayerName = SortingLayers.Default;
            _renderers[i].SortingOrder += 1;
        }
    }

    public virtual void OnReady() { }

    public virtual void Run(bool run) => RoungLuRuning = run;

    protected override void Awake()
    {
        if (modelView != null) modelViewScaleSrc = modelView.Transform.LocalScale;
    }

    public void PlayAnimOnHit()
    {
        if (modelView == null) return;
        var t = modelView.Transform;
        t.KillTweens();
        Tweens.Sequence()
            .Append(t.TweenScale(modelViewScaleSrc * 1.15f, 0.1f))
            .Append(t.TweenScale(modelViewScaleSrc, 0.1f))
            .SetTarget(t);
    }

    private void CollectRenderers()
    {
        _renderers.Clear();
        SceneObject.GetComponentsInChildren(_renderers);
    }
}
