/*
 * Shows one row per talent of a group and lets a tap raise it. Refresh remembers whose talents are
 * listed and builds the rows; OnClickRow uses the remembered pair to check for free points, spends
 * one, and reports the result through onUpdateFinish. Refresh must therefore run before a tap can
 * be judged.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The talents of a crew member's group; a tap spends one free point on the row.</summary>
public class UICtrl_UpdateList : UIList<UIVO_Upate, UIItem_Update>
{
    public const string TipTitle = "天赋点不足";
    public const string TipText = "升级就可以获得更多天赋点呢";

    [Inject] public GlobalSerivce globalSerivce = null!;
    public Action<ItemID, int>? onUpdateFinish;
    private PeopleType _pType;
    private UpdateType _uType;

    public void Refresh(PeopleType pType, UpdateType uType)
    {
        _pType = pType;
        _uType = uType;
        var list = globalSerivce.GetUpdateList(uType);
        var rows = new UIVO_Upate[list.Count];
        for (var i = 0; i < rows.Length; i++) rows[i] = new UIVO_Upate(list[i]);
        SetData(rows, OnClickRow);
    }

    private void OnClickRow(SceneObject obj, string? id, UIVO_Upate? row)
    {
        if (row == null) return;
        // Checked before the points, so a talent at its top level gives only the warning sound and
        // never the pop-up about missing points.
        if (row.level >= row.maxLv)
        {
            Warn();
            return;
        }
        if (globalSerivce.GetSurplusSkillPoint(_pType, _uType) <= 0)
        {
            Warn();
            DigUtils.Dig_OneBtn(TipTitle, TipText, null);
            return;
        }
        // The rows are not rebuilt here; the listener receives the item and the returned value and
        // decides what to redraw.
        var lv = globalSerivce.UpateSkill(row.itemId);
        onUpdateFinish?.Invoke(row.itemId, lv);
    }

    private void Warn() => SoundMgr.Current.PlaySound("UI", "S/warnning", SceneObject, 1f);

    public static UICtrl_UpdateList Build(RectTransform parent)
    {
        var sr = UiKit.ScrollList("UICtrl_UpdateList", parent, System.Numerics.Vector2.Zero, 14, 14);
        var ctrl = sr.SceneObject.AddComponent<UICtrl_UpdateList>();
        ctrl.scrollRect = sr;
        ctrl.rectContent = sr.Content;
        ctrl.ItemObjTemplate = UIItem_Update.Template(sr.Content!);
        return ctrl;
    }
}
