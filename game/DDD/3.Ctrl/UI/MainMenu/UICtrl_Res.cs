/*
 * Displays the amount of one item and keeps it up to date by polling. Build makes the pill, fills
 * in the fields and connects the help button; Start then sets the icon for the item type. Each
 * Update picks a source, the running world or the account, and rewrites the label only if the
 * count differs from the last one shown. While no source is available the label shows question
 * marks.
 */
using System.Globalization;
using System.Numerics;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A resource counter: the item's icon and its count, refreshed each frame from the running world
/// (<see cref="isInSlot"/>) or the account. Its help button explains gold, hearts and power.
/// </summary>
public class UICtrl_Res : Component
{
    public const string Unknown = "<color=red>???</color>";
    public const string Zero = "<color=red>0</color>";

    public ItemID resType = ItemID.Gold;
    public bool isInSlot = true;
    public bool useShortNumbers;
#pragma warning disable CS0649 // filled by the composition root when the counter is in the scene at start
    /// <summary>
    /// Both services may be null; Update checks them each frame, so a counter works as soon as one
    /// is set.
    /// </summary>
    [Inject] private ApplicaitonSerivce? aplicaitonSerivce;
    [Inject] private GlobalSerivce? globalSerivce;
#pragma warning restore CS0649
    public Image? imgRes;
    public Label? txtRes;

    // The text is rebuilt only when the count changes.
    private long _shown = long.MinValue;

    protected override void Start()
    {
        if (imgRes != null) imgRes.Sprite = ResImgLoadHelper.GetItemIcon(resType);
    }

    protected override void Update()
    {
        long count;
        // The world's count is used only if the counter is meant for it and the service is
        // present; otherwise the account's count is taken.
        if (isInSlot && aplicaitonSerivce != null) count = aplicaitonSerivce.GetItemCount(resType);
        else if (globalSerivce != null) count = globalSerivce.GetItemCount(resType);
        else
        {
            if (txtRes != null) txtRes.Text = Unknown;
            // Goes back to the starting marker so that the first real count is written over the
            // question marks, even if it equals the one shown before.
            _shown = long.MinValue;
            return;
        }
        if (count == _shown) return;
        _shown = count;
        // Zero bypasses SetCount because it has its own red text.
        if (count == 0)
        {
            if (txtRes != null) txtRes.Text = Zero;
        }
        else SetCount(count);
    }

    /// <summary>
    /// Writes the number without touching _shown, so text set by a direct call stays until the
    /// polled count changes. The full form uses the invariant culture and looks the same under any
    /// regional setting.
    /// </summary>
    public void SetCount(long count)
    {
        if (txtRes == null) return;
        txtRes.Text = useShortNumbers ? StringUtils.GetShortNumberCN(count, 1) : count.ToString(CultureInfo.InvariantCulture);
    }

    public void btnHelp()
    {
        // Item types without a case open no dialog.
        switch (resType)
        {
            case ItemID.Gold:
                DigUtils.Dig_OneBtn("金币", "你可以在<color=green>退出次元后</color>，进行<color=green>升级和选天赋</color>");
                break;
            case ItemID.Heart:
                DigUtils.Dig_OneBtn("钻石", "买<color=green>方块</color>,<color=green>装备</color>就靠它了。可以在<color=green>消除格子</color>,<color=green>战斗胜利</color>,<color=green>开箱</color>获得哦");
                break;
            case ItemID.Power:
                DigUtils.Dig_OneBtn("魔力云", "拥有它证明你在天上飞，<color=green>不会触发捕鱼</color>，可以专心跳格子拉");
                break;
        }
    }

    /// <summary>
    /// A counter pill named <paramref name="name"/>: the icon ("imgRes"), the count ("txtRes") and a small
    /// round "?" help button ("btnHelp") at its right end.
    /// </summary>
    public static UICtrl_Res Build(Transform parent, string name, ItemID type, bool inSlot, bool shortNumbers = true, float width = 330)
    {
        // The icon path is made from the enum name, so Gold loads "T/Item/Gold"; Start later
        // replaces it with the helper's icon.
        var pill = UIResPill.Build(parent, name, "T/Item/" + type, "", width);
        pill.imgIcon.SceneObject.Name = "imgRes";
        pill.txtCount.SceneObject.Name = "txtRes";
        // The right inset of 76 keeps the count clear of the help button, which is 60 wide,
        // centred 40 from the right end, and so reaches 70 units in.
        pill.txtCount.RectTransform.Stretch(86 * 1.05f, 0, 76, 0);
        var help = UiKit.Button("btnHelp", pill.Root.RectTransform, "?", new Vector2(60, 60), UiPalette.Sky, 40);
        var hrt = (RectTransform)help.Transform;
        hrt.AnchorMin = hrt.AnchorMax = new Vector2(1, 0.5f);
        hrt.AnchoredPosition = new Vector2(-40, 0);
        help.SceneObject.GetComponent<Shape>()!.Round = true;
        var res = pill.Root.SceneObject.AddComponent<UICtrl_Res>();
        res.resType = type;
        res.isInSlot = inSlot;
        res.useShortNumbers = shortNumbers;
        res.imgRes = pill.imgIcon;
        res.txtRes = pill.txtCount;
        help.OnClick.AddListener(res.btnHelp);
        return res;
    }
}
