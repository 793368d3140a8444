using System.Globalization;
using Engine.Timing;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A world row: ship, "次元 N", collection, play time, last save and a delete button.</summary>
public partial class UIItem_Slot : ListItem<UIVo_Slot>
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string LastPlayedText = "<color=green>最近玩过</color>";
    public const string ContinueText = "继续游戏";

    public Label? txtTime;
    public Label? txt_Tipes;
    public Label? txtPercent;
    public Label? txtPlayTime;
    public Label? txtIdx;
    public Image? imageShip;
    public Action<UIVo_Slot, string>? delEvent;

    public override void SetData(UIVo_Slot d)
    {
        if (txtTime != null) txtTime.Text = LocalSaveTime(d.lastSaveTimeUTC);
        if (txt_Tipes != null) txt_Tipes.Text = d.status == GameSlotStatus.LastPlayed ? LastPlayedText : ContinueText;
        if (imageShip != null) imageShip.Sprite = ResImgLoadHelper.GetShipImg(d.shipType, d.shipLv);
        // Cut toward zero without padding, as the sea map's "收集度" shows the same figure.
        if (txtPercent != null) txtPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)d.handbookPercent);
        if (txtPlayTime != null) txtPlayTime.Text = TimeUtils.GetTimeLenSimpleStr(d.playTimeLen);
        if (txtIdx != null) txtIdx.Text = string.Format(CultureInfo.InvariantCulture, "次元 {0}", d.idx + 1);
    }

    /// <summary>The save time, stored as UTC ticks, in the player's local time (the host clock's zone).</summary>
    public static string LocalSaveTime(long utcTicks)
    {
        if (utcTicks <= 0) return "--";
        var local = new DateTime(utcTicks + Time.Clock.UtcOffset.Ticks, DateTimeKind.Unspecified);
        return local.ToString(TimeFormat, CultureInfo.InvariantCulture);
    }

    public override void OnClick()
    {
        base.OnClick();
        SoundMgr.Current.PlaySound("UI", "S/Collect_Gain", SceneObject, 1f);
    }

    public void OnClearData()
    {
        if (model == null || delEvent == null) return;
        delEvent(model, txtIdx?.Text ?? "");
    }
}
