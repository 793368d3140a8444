using Engine.Injection;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The reward pop-up: every grant of the game broadcasts <see cref="Evts.ItemGet"/> with the items and an
/// optional completion action; the pop-up shows one cell per item, saves, and runs the action when the player
/// closes it. It is modal, and a reward that arrives while one is shown waits its turn, so no completion
/// action (some senders only grant in it) is ever lost.
/// </summary>
public partial class UICtrl_GetItem : UIList<UIVo_GetItem, UIItem_GetItem>
{
    public const string LogTag = "UICtrl_GetItem";
    public const string PanelName = "UI_GetItem";

    [Inject] public GlobalSerivce globalSerivce = null!;
    public List<ItemVo>? itemVos;
    public Action? onClickOK;

    private readonly Queue<(List<ItemVo>? Items, Action? Action)> _waiting = new();
    private bool _presenting;
    private bool _closing;

    /// <summary>Rewards waiting behind the one shown.</summary>
    public int WaitingCount => _waiting.Count;

    public override bool IsMyEvt(Evts evt) =>
        evt == Evts.ItemGet || evt == Evts.MsgStr_UI_POI_CanSee || evt == Evts.MsgStr_UI_POI_InCanSee;

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        if (msg.name != Evts.ItemGet) return;
        var items = msg.dataObj_0 as List<ItemVo>;
        if (_presenting || _closing || _waiting.Count > 0) _waiting.Enqueue((items, msg.action));
        if (_presenting || _closing) return;
        if (_waiting.Count > 0)
        {
            var (first, action) = _waiting.Dequeue();
            Present(first, action);
        }
        else Present(items, msg.action);
    }

    private void Present(List<ItemVo>? items, Action? action)
    {
        _presenting = true;
        itemVos = items;
        // Stored first: a bad row must not cost the sender its follow-up.
        onClickOK = action;
        Show(true);
        globalSerivce?.Save();
    }

    public override void Show(bool isShow)
    {
        if (!isShow)
        {
            base.Show(false);
            return;
        }
        UIDialogFrame.ToFront(SceneObject);
        base.Show(true);
        if (itemVos != null) ReflushItem();
        SoundMgr.Current.PlaySound("UI", "S/ItemGet", SceneObject, 1f);
    }

    /// <summary>One row per granted entry, in the list's order; an item without information gets a plain row.</summary>
    public void ReflushItem()
    {
        var list = itemVos;
        if (list == null) return;
        var rows = new UIVo_GetItem[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var vo = list[i];
            var row = new UIVo_GetItem { id = vo.id, count = vo.count, name = vo.id.ToString() };
            try
            {
                var info = globalSerivce.GetItemInfoTO(vo.id);
                row.level = info.level;
                row.name = info.name;
                row.desc = info.desc;
                row.prefabPath = info.prefabPath;
            }
            catch (Exception e)
            {
                LogStream.Error("[" + LogTag + "]" + e.Message);
            }
            rows[i] = row;
        }
        SetData(rows, null);
    }

    /// <summary>Bound to the close and OK buttons: hides, runs the completion action, then shows the next waiting reward.</summary>
    public override void OnClick_Close()
    {
        _presenting = false;
        _closing = true;
        try
        {
            Show(false);
            onClickOK?.Invoke();
        }
        finally
        {
            _closing = false;
        }
        if (_waiting.Count > 0)
        {
            var (items, action) = _waiting.Dequeue();
            Present(items, action);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Hidden by another route: the next reward may show (the action stays stored, as after a close).
        if (!_closing) _presenting = false;
        itemVos = null;
        ClearListItem();
        globalSerivce?.Save();
    }
}
