/*
 * Turns a gold or heart message into icons that fly from the screen centre to a visible counter.
 * Counters have to be registered through AddTarget first; OnEvt picks one with Find and starts
 * Fly, which scatters copies of the template and then sends each off through FlyHome. Tweens carry
 * this object as their id and live icons are listed in flying, which lets OnDisable clear both.
 */
using System.Collections;
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// When the sea-map board pays gold or hearts, a few icons spring out of the middle of the screen and fly into
/// the shown counter of that resource, which pulses as each one lands.
/// </summary>
public partial class UICtrl_ResFly : UIIniter
{
    public const string PanelName = "UI_ResFly";

    public readonly List<ResFlyCfgVo> cfg = new();
    public int scatterCount = 5;
    public float scatterRadius = 100;
    public float scatterDuration = 0.3f;
    public float flyDuration = 0.8f;
    public float collectDelay = 0.1f;
    public Ease flyEase = Ease.OutQuad;
    /// <summary>Icons still on screen.</summary>
    public readonly List<SceneObject> flying = new();

    /// <summary>
    /// Names the same two messages as the branches in OnEvt; a new resource needs an entry in both.
    /// </summary>
    public override bool IsMyEvt(Evts evt) => evt == Evts.Block_GetG || evt == Evts.Block_GetD;

    public override void OnEvt(BusMsg msg)
    {
        ItemID item;
        if (msg.name == Evts.Block_GetG) item = ItemID.Gold;
        else if (msg.name == Evts.Block_GetD) item = ItemID.Heart;
        else return;
        // A payload that is not an int counts as 0 and ends at the count test below without icons.
        var amount = msg.dataObj_0 is int n ? n : 0;
        var entry = Find(item);
        // Find skips hidden counters, so this is also reached when the item is registered but none
        // of its counters is on screen.
        if (entry == null) LogUtils.LogError(PanelName, "ResFlyCfgVo not found for item: " + item);
        if (entry?.prefab == null || entry.target == null)
        {
            LogUtils.LogError(PanelName, "ResFlyCfgVo配置无效");
            return;
        }
        // One icon per unit up to scatterCount: an amount of 3 gives 3 icons, 20 gives 5.
        var count = Math.Min(amount, scatterCount);
        if (count <= 0 || !SceneObject.ActiveInHierarchy) return;
        StartRoutine(Fly(entry, count, new Vector2(Screen.Width / 2f, Screen.Height / 2f)));
    }

    /// <summary>The first entry of the item whose counter is shown.</summary>
    public ResFlyCfgVo? Find(ItemID item)
    {
        for (var i = 0; i < cfg.Count; i++)
            if (cfg[i].itemType == item && cfg[i].target != null && cfg[i].target!.SceneObject.ActiveInHierarchy) return cfg[i];
        return null;
    }

    /// <summary>Adds a counter icons of <paramref name="item"/> may fly to; the HUDs call it for their counters.</summary>
    public void AddTarget(ItemID item, RectTransform target, RectTransform prefab) =>
        cfg.Add(new ResFlyCfgVo { itemType = item, target = target, prefab = prefab });

    private IEnumerator Fly(ResFlyCfgVo entry, int count, Vector2 screenCentre)
    {
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            LogUtils.LogError(PanelName, "未找到Canvas组件");
            yield break;
        }
        var canvasRect = canvas.RectTransform;
        // The icons become children of the canvas, so the screen point is converted to the canvas
        // rect's coordinates.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, screenCentre, canvas.WorldCamera, out var start);
        var icons = new RectTransform[count];
        for (var i = 0; i < count; i++)
        {
            var icon = (RectTransform)Templates.Copy(entry.prefab!.SceneObject, canvasRect).Transform;
            icon.SceneObject.SetActive(true);
            // Centre anchors replace the template's own, which could place the same
            // AnchoredPosition elsewhere.
            icon.AnchorMin = icon.AnchorMax = new Vector2(0.5f, 0.5f);
            icon.AnchoredPosition = start;
            icon.LocalScale = Vector3.One;
            flying.Add(icon.SceneObject);
            icons[i] = icon;
            // Directions are 360 / 5 = 72 degrees apart, each shifted by up to 30, so neighbours
            // stay at least 12 degrees apart. The distance is 50 to 100 by default.
            var angle = (360f / scatterCount * i + GameRandom.RangeF(-30f, 30f)) * MathF.PI / 180f;
            var dist = GameRandom.RangeF(scatterRadius / 2f, scatterRadius);
            var to = start + dist * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // By default the icon swells to 1.2 in 0.09 s and is back at 1 by 0.15 s, while the
            // move takes the full 0.3 s.
            Tweens.Sequence()
                .Append(icon.TweenScale(1.2f, scatterDuration * 0.3f).SetEase(Ease.OutBack))
                .Join(icon.TweenAnchorPos(to, scatterDuration).SetEase(Ease.OutQuad))
                .Insert(scatterDuration * 0.3f, icon.TweenScale(1f, scatterDuration * 0.2f))
                .SetId(this);
        }
        // The scatter has to end first, or its move and the one from FlyHome would both write the
        // icon's position.
        yield return new WaitSeconds(scatterDuration);
        for (var i = 0; i < count; i++)
        {
            if (i > 0) yield return new WaitSeconds(collectDelay);
            FlyHome(icons[i], entry.target);
        }
    }

    private void FlyHome(RectTransform icon, RectTransform? target)
    {
        // Icon or counter may have been destroyed during the waits in Fly, so both are checked
        // again.
        if (icon == null || icon.SceneObject.IsDestroyed || target == null || target.SceneObject.IsDestroyed) return;
        var parent = icon.Parent!;
        // The counter sits under another parent, so its world position is converted to the space
        // of the icon's parent.
        var end3 = parent.InverseTransformPoint(target.Position);
        var end = new Vector2(end3.X, end3.Y);
        var up = icon.AnchoredPosition + new Vector2(0, 30);
        var obj = icon.SceneObject;
        // With the defaults: 0.16 s up, 0.64 s to the counter, the pulse on arrival, then 0.2 s of
        // shrinking, 1 s in all.
        Tweens.Sequence()
            .Append(icon.TweenAnchorPos(up, flyDuration * 0.2f).SetEase(Ease.OutQuad))
            .Append(icon.TweenAnchorPos(end, flyDuration * 0.8f).SetEase(flyEase))
            .AppendCallback(() => Pulse(target))
            .Append(icon.TweenScale(0f, 0.2f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                flying.Remove(obj);
                SceneObject.Destroy(obj);
            })
            .SetId(this);
    }

    private void Pulse(RectTransform target)
    {
        // The counter may have gone while the icon was in the air.
        if (target.SceneObject.IsDestroyed) return;
        Tweens.Sequence()
            .Append(target.TweenScale(1.1f, 0.1f).SetEase(Ease.OutBack))
            .Append(target.TweenScale(1f, 0.1f).SetEase(Ease.InBack))
            .SetId(this);
    }

    // Only this effect's own tweens and icons: banners and cards elsewhere keep playing.
    protected override void OnDisable()
    {
        base.OnDisable();
        // Tweens are killed before the icons are destroyed, so none is left to move a destroyed
        // icon or to change flying during the loop.
        Tweens.Kill(this);
        for (var i = 0; i < flying.Count; i++)
            if (!flying[i].IsDestroyed) SceneObject.Destroy(flying[i]);
        flying.Clear();
    }
}
