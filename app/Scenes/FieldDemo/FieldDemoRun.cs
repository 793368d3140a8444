/*
 * Drives an endless loop of editing, run and result by polling the status of the field the group
 * holds. Update starts a run once the edit time is up and ends it once the result has been shown
 * long enough; EndRun then clears up and Reopen returns the field to editing. Bus events supply
 * the remaining time and the catch counts that Update displays. Setup has to come before the first
 * Update, which uses the group and the label unchecked.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes.FieldDemo;

/// <summary>
/// Plays runs on the demo field over and over: a few seconds of editing, then a run with fish of every suit
/// and some chests, the time left and the catch shown on top, the result, and back to editing. While the
/// player does not hold the mouse the crosshair sweeps slowly, so the field also plays by itself.
/// </summary>
public sealed class FieldDemoRun : Component, IEvtHandle
{
    private const float EditSeconds = 3f;
    private const float ResultSeconds = 3f;
    private RongLuGroupMgr _group = null!;
    private TextLabel _status = null!;
    private int _caught;
    private int _loot;
    /// <summary>
    /// Keeps adding up during the run too, so it is zeroed at timeout, in EndRun and in Reopen to
    /// time just the edit or result phase.
    /// </summary>
    private float _timer;
    private float _left;
    private bool _inRun;

    public void Setup(RongLuGroupMgr group)
    {
        _group = group;
        var o = new SceneObject("Status", Transform);
        o.Transform.Position = new Vector3(1.7f, 8.55f, 0);
        _status = o.AddComponent<TextLabel>();
        _status.FontSize = 40;
        _status.Color = Color.Hex("#FFF6D0");
        _status.OutlineColor = Color.Hex("#0B2A4A");
        _status.SortingOrder = 60;
    }

    protected override void OnEnable() => EventBus.instance?.AddEvtListener(this, EventBus.DefaultTopic);

    protected override void OnDisable() => EventBus.instance?.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);

    protected override void Update()
    {
        var field = _group.GetCurrRongLu();
        if (field == null) return;
        _timer += Clock.DeltaTime;
        switch (field.status)
        {
            // The _inRun guard keeps StartRun from being called again while the field still
            // reports Editing.
            case RongLuStatus.Editing when !_inRun:
                _status.Text = "布置渔场  " + Math.Max(0, (int)MathF.Ceiling(EditSeconds - _timer)) + " 秒后出发";
                if (_timer >= EditSeconds) StartRun(field);
                break;
            case RongLuStatus.Running:
                _status.Text = "剩余 " + (int)MathF.Ceiling(_left) + " 秒   捕获 " + _caught + " 条   宝箱 " + _loot;
                Sweep(field);
                break;
            case RongLuStatus.Timeout:
                _status.Text = "时间到!  本局捕获 " + _caught + " 条";
                if (_timer >= ResultSeconds) EndRun();
                break;
        }
    }

    private void StartRun(RongLuCtrl field)
    {
        _inRun = true;
        _caught = 0;
        _loot = 0;
        MsgHelperFunc.StartFishCreate(field.suits, 2);
        // A mixed sea for the demo: a few fish of every other suit and some chests beside the run's own wave.
        var fish = CreateFishMgr.Instance!;
        // Adds six fish, two per suit, passing 3 and then 6; the list is fixed and leaves out
        // Diamonds, the suit set in Reopen.
        foreach (var s in new[] { Suits.Clubs, Suits.Hearts, Suits.Spades })
            for (var i = 0; i < 2; i++) fish.allFish.Add(fish.CreateSoldierFish(s, 3 + i * 3));
        foreach (var f in fish.allFish) f.canMove = true;
        MsgHelperFunc.StartTreasureCreate(2);
        _group.Play("demo", field.suits, 2);
    }

    private void EndRun()
    {
        _group.Close();
        MsgHelperFunc.ClearFish();
        var bus = EventBus.instance!;
        bus.broadcast(bus.GetNewMsg(Evts.ClearTreasure), EventBus.DefaultTopic);
        _inRun = false;
        // Without this reset, a field still reporting Timeout would be ended again while Reopen
        // waits.
        _timer = 0;
        StartRoutine(Reopen());
    }

    private System.Collections.IEnumerator Reopen()
    {
        yield return null;
        yield return null;
        yield return null;
        _group.SetCurr("demo", Suits.Diamonds, 1);
        _group.EditorMode();
        _timer = 0;
    }

    /// <summary>
    /// Swings the crosshair along an arc 3.6 units from the launcher, up to 1.1 radians (about 63
    /// degrees) either side of straight down; a full swing takes 2 pi / 0.35, about 18 seconds. It
    /// holds off while the button is down or the crosshair is being dragged.
    /// </summary>
    private void Sweep(RongLuCtrl field)
    {
        if (GameInput.Current.GetMouseButton(0)) return;
        var launcher = field.GetComponentInChildren<FaSheCtrl>();
        var cross = launcher?.mZhunXinCtrl;
        if (cross == null || cross.isDragging) return;
        var a = -MathF.PI / 2 + MathF.Sin((float)Clock.Time * 0.35f) * 1.1f;
        cross.Transform.Position = launcher!.Transform.Position + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 3.6f;
    }

    public void OnEvt(BusMsg msg)
    {
        switch (msg.name)
        {
            case Evts.RongLuTimeCounter:
                _left = (float)msg.dataObj_0!;
                break;
            case Evts.FishGetedByJieshou:
                _caught += ((List<FishCardGetByHarpoonTO>)msg.dataObj_0!).Count;
                break;
            case Evts.TreasureLootGetedByJieshou:
                _loot += ((List<TreasureLootTO>)msg.dataObj_0!).Count;
                break;
            case Evts.RongLuTimeOut:
                // The result display is timed from here; otherwise the seconds of the run would
                // count and EndRun could follow at once.
                _timer = 0;
                break;
        }
    }

    public bool Enable() => IsActiveAndEnabled;
    public SceneObject? GetObj() => SceneObject;
    /// <summary>
    /// Names the same four events as the switch in OnEvt; keep the two in step.
    /// </summary>
    public bool IsMyEvt(Evts evt) => evt is Evts.RongLuTimeCounter or Evts.FishGetedByJieshou or Evts.TreasureLootGetedByJieshou or Evts.RongLuTimeOut;
}
