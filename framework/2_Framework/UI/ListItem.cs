using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>
/// A row of a <see cref="UIList{TData,TItem}"/> showing one record. Clicks reach the list's delegate on the
/// row's next frame; a point-of-interest row reports at every physics step whether its mask shows it.
/// </summary>
public abstract class ListItem<T> : IEvtComponent, IListItem
{
    public delegate void EvtOnClickItem(SceneObject obj, string? id, T? model);

    /// <summary>Pop the row in when it is enabled.</summary>
    public bool animShow;
    /// <summary>The row is a point of interest and reports whether it can be seen.</summary>
    public bool IsPOI;
    public Mask? mask;
    /// <summary>The record shown; set by the list right after <see cref="SetData"/>.</summary>
    public T? model;
    public EvtOnClickItem? mEvtOnClickItem;
    public SpriteAtlas? mSpriteAtlas;
    public Action? nextFrameAction;
    private Action? _deliverClick;

    protected override void OnEnable()
    {
        Tweens.Kill(this);
        base.OnEnable();
        if (animShow)
        {
            Transform.LocalScale = Vector3.Zero;
            Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetId(this);
        }
        else Transform.LocalScale = Vector3.One;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweens.Kill(this);
        nextFrameAction = null;
    }

    protected override void Start()
    {
        UIIniter.SwitchOffLocalText(this);
        mask = GetComponentInParent<Mask>();
    }

    /// <summary>Fills the row's widgets from the record.</summary>
    public abstract void SetData(T d);

    /// <summary>Runs before the list destroys the row.</summary>
    public virtual void BeforeDestroy() { }

    /// <summary>Bound to the row's button: the click reaches the delegate on the row's next frame.</summary>
    public virtual void OnClick() => nextFrameAction = _deliverClick ??= DeliverClick;

    /// <summary>Runs after the click delegate ran.</summary>
    public virtual void OnClicked() { }

    protected override void Update()
    {
        var act = nextFrameAction;
        if (act == null) return;
        // Cleared after the run: a click the handler triggers on this row (a list selecting it) is dropped.
        try { act(); }
        finally { nextFrameAction = null; }
    }

    protected override void FixedUpdate()
    {
        if (!IsPOI || mask == null || !SceneObject.ActiveInHierarchy) return;
        var bus = EventBus.instance;
        if (bus == null) return;
        var p = Transform.Position;
        var box = ((RectTransform)mask.Transform).WorldBounds();
        var inside = p.X >= box.XMin && p.X <= box.XMax && p.Y >= box.YMin && p.Y <= box.YMax;
        bus.broadcast(bus.GetNewMsg(inside ? Evts.MsgStr_UI_POI_CanSee : Evts.MsgStr_UI_POI_InCanSee, SceneObject), EventBus.DefaultTopic);
    }

    private void DeliverClick()
    {
        if (mEvtOnClickItem == null || !SceneObject.ActiveInHierarchy || !Enabled) return;
        mEvtOnClickItem(SceneObject, null, model);
        OnClicked();
    }
}
