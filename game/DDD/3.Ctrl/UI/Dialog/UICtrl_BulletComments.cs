/*
 * Runs the scrolling comments of a level and reacts to bus events. A play event starts a Playback
 * routine, which broadcasts one send event per text; each comes back through OnEvt to Send, which
 * copies the hidden template and slides the copy across. Build must run first, since it creates
 * the container and the template that Send copies. Stopping ends the routines only: comments
 * already crossing finish and remove themselves.
 */
using System.Collections;
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Scrolling comments: each comment slides once across the middle band of the screen, right to left, on a
/// random line; a playback sends a level's comments one every few seconds. Positions are in comment units of
/// <see cref="unit"/> reference units each (a crossing runs from +<see cref="sizeW"/> to -<see cref="sizeW"/>).
/// </summary>
public class UICtrl_BulletComments : UIIniter
{
    public const string PanelName = "UI_BulletComments";
    public const string TemplatePath = "UI/BulletComments/Comment";

    public RectTransform bulletCommentContainer = null!;
    public SceneObject bulletCommentPrefab = null!;
    public float bulletSpeed = 10;
    public int sizeW = 20;
    public int sizeH = 10;
    public float bcWait = 5;
    /// <summary>Reference units per comment unit.</summary>
    public float unit = 30;
    public readonly List<SceneObject> activeComments = new();
    /// <summary>
    /// Filled in by Playback when it starts; each one plays the level in its name.
    /// </summary>
    public Action? TryRunAction999, TryRunAction998, TryRunAction997;
    private readonly List<Routine> _playbacks = new();

    public override bool IsMyEvt(Evts evt) => evt == Evts.BulletCommentSend || evt == Evts.BulletCommentPlay || evt == Evts.OnRayHited;

    public override void OnEvt(BusMsg msg)
    {
        switch (msg.name)
        {
            case Evts.BulletCommentSend:
                // Prefers the string payload, then the first object's text, then an empty comment.
                Send(msg.dataStr ?? msg.dataObj_0?.ToString() ?? "");
                break;
            case Evts.BulletCommentPlay:
                Play(msg.intP1);
                break;
            case Evts.OnRayHited:
                OnceService.Current.TryRun("998", TryRunAction998, 1);
                break;
        }
    }

    /// <summary>One comment across the screen; gone at the end of its crossing.</summary>
    public SceneObject Send(string text)
    {
        // The template is kept inactive, so the copy has to be switched on here.
        var obj = Templates.Copy(bulletCommentPrefab, bulletCommentContainer);
        obj.SetActive(true);
        obj.GetComponentInChildren<Label>()!.Text = text;
        var rt = (RectTransform)obj.Transform;
        var line = GameRandom.RangeI(-sizeH, sizeH);
        // With the defaults a line of 3 starts at x = 20 * 30 = 600 and y = 3 * 30 = 90.
        rt.AnchoredPosition = new Vector2(sizeW * unit, line * unit);
        activeComments.Add(obj);
        // The crossing time depends on bulletSpeed alone: 20 / 10 = 2 seconds by default. A larger
        // sizeW covers more distance in the same time, so comments move faster.
        rt.TweenAnchorPos(new Vector2(-sizeW * unit, line * unit), 20f / bulletSpeed).SetEase(Ease.Linear).SetTarget(rt)
            .OnComplete(() =>
            {
                Tweens.Kill(rt);
                activeComments.Remove(obj);
                SceneObject.Destroy(obj);
            });
        return obj;
    }

    /// <summary>Plays a level's comments (0 or less stops every playback).</summary>
    public void Play(int lv)
    {
        if (lv <= 0)
        {
            for (var i = 0; i < _playbacks.Count; i++) StopRoutine(_playbacks[i]);
            _playbacks.Clear();
            return;
        }
        // Earlier playbacks keep running, so several levels can overlap. A request made while the
        // panel is inactive in the hierarchy is dropped, not queued.
        if (SceneObject.ActiveInHierarchy) _playbacks.Add(StartRoutine(Playback(lv)));
    }

    private IEnumerator Playback(int lv)
    {
        TryRunAction999 = () => Play(999);
        TryRunAction998 = () => Play(998);
        TryRunAction997 = () => Play(997);
        // A level without a list counts as empty, so the routine ends without sending.
        var texts = BCommitService.Current.GetListByLv(lv) ?? new List<string?>();
        for (var i = 0; i < texts.Count; i++)
        {
            // Waits before each comment except the first: with bcWait at 5, three comments go out
            // at about 0, 5 and 10 seconds.
            if (i > 0) yield return new WaitSeconds(bcWait);
            var m = EventBus.Current.GetNewMsg(Evts.BulletCommentSend, texts[i] ?? "");
            if (m != null) EventBus.instance!.broadcast(m, EventBus.DefaultTopic);
        }
    }

    public static UICtrl_BulletComments Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_BulletComments>();
        ctrl.bulletCommentContainer = UiKit.Node("bulletCommentContainer", rt, Vector2.Zero);
        // Registered before the Instantiate call below, which asks for the template by this same
        // path.
        Templates.Register(TemplatePath, p =>
        {
            var pill = UiKit.Panel("Comment", p!, new Vector2(520, 72), UiPalette.Deep.WithAlpha(0.55f), 36);
            pill.ShadowColor = Color.Clear;
            pill.BorderWidth = 0;
            pill.RaycastTarget = false;
            var l = UiKit.Label("txtComment", pill.RectTransform, "", 40, UiPalette.White);
            l.RectTransform.Stretch(20, 0, 20, 0);
            l.Wrap = false;
            l.AutoSize = true;
            l.MinFontSize = 20;
            l.RaycastTarget = false;
            return pill.SceneObject;
        });
        ctrl.bulletCommentPrefab = Templates.Instantiate(TemplatePath, ctrl.bulletCommentContainer);
        ctrl.bulletCommentPrefab.SetActive(false);
        return ctrl;
    }
}
