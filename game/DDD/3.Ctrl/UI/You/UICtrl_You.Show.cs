/*
 * Fills the tab on show and after purchases, and stops its running parts when it goes away.
 * Show(true) hooks the talent list's finish callback to Refresh, so raising a talent redraws the
 * tab. Refresh sets the price first, then the texts and bar from GlobalSerivce, the talent list,
 * the gift's amount and text, and last the card's float animation. The purchase methods rely on
 * the cost that Refresh writes and call it again after paying. Both Show(false) and OnDisable end
 * a held buy button.
 */
using System.Globalization;
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_You
{
    public const string TalkYou = "升级会让<color=green>所有次元</color>的你<color=green>都变强</color>";
    public const string TalkSheZhang = "不知道那小子变强没有呢";
    public const string TalkUnknown = "未知的角色类型";

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow)
        {
            StopLongPress();
            return;
        }
        // Assigned, not added, so showing the tab again doesn't stack a second Refresh.
        mUICtrl_UpdateList.onUpdateFinish = (_, _) => Refresh();
        Refresh();
    }

    public void Refresh()
    {
        cost = type == PeopleType.You ? GameCfgVo.UpdatePrice_You : GameCfgVo.UpdatePrice_Shezhang;
        costText.Text = cost.ToString(CultureInfo.InvariantCulture);
        txtTalk.Text = type switch
        {
            PeopleType.You => TalkYou,
            PeopleType.SheZhang => TalkSheZhang,
            _ => TalkUnknown,
        };
        // The price and talk line above need no save data; everything below does, so without a
        // player the old values stay.
        if (PlayerData.curr == null) return;
        var i = info = mGlobalSerivce.GetPeopleInfo(type);
        txtLv.Text = i.lv.ToString(CultureInfo.InvariantCulture);
        txtExp.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", i.exp, i.nextLevel4Exp);
        // Free points over total: 10 earned and 4 spent reads "6 / 10".
        txtPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", i.totleSkillPoint - i.usedSkillPoint, i.totleSkillPoint);
        // The cast keeps the fraction, so 30 of 120 gives 0.25; a next-level amount of 0 gives an
        // empty bar instead of a division by zero.
        sliderExp.FillAmount = i.nextLevel4Exp > 0 ? (float)i.exp / i.nextLevel4Exp : 0f;
        textName.Text = i.name;
        mUICtrl_UpdateList.Refresh(type, i.updateType);
        // Both lambdas capture this level, so a level-up reaches the gift only through the next
        // Refresh. At level 3 with k = 2 the amount is 6 times GoldPerPeopleLv, while the text
        // names 3 times.
        var lv = i.lv;
        Gift.SetGift(mUICtrl_DailyGet, k => lv * k * GameCfgVo.GoldPerPeopleLv,
            () => string.Format(CultureInfo.InvariantCulture, "已经升到{0}级,可以获得{1}G", lv, lv * GameCfgVo.GoldPerPeopleLv));
        Gift.Refresh();
        var card = GetComponentInChildren<Anim_Card>(true);
        if (card != null)
        {
            card.init();
            card.IdleFloatAnimation(true);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clears the routine handle too; a leftover handle would make the next press return at
        // once.
        StopLongPress();
        var card = GetComponentInChildren<Anim_Card>(true);
        if (card == null) return;
        card.init();
        card.StopFloatAnimation(true);
    }
}
