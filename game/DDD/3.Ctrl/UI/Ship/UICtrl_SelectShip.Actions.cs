using System.Globalization;
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_SelectShip
{
    public const string NoGoldTitle = "金币不够";
    public const string NoGoldText = "可以在<color=green>捕鱼</color>中获得，或者<color=green>关注论坛活动</color>能获得大量金币呢！";

    /// <summary>Buys the selected kind with gold; an owned kind is never paid again.</summary>
    public void Buy()
    {
        var model = currShipModel;
        if (model == null)
        {
            LogUtils.LogError(TAG_Ship, "Buy: 当前船只模型为空");
            return;
        }
        // The account decides, not the buttons: a kind owned from any route is not sold twice.
        if (model.hasShip || Owns(model))
        {
            model.hasShip = true;
            LogUtils.Log(TAG_Ship, "Buy: 已拥有该船只，无需购买");
            RefreshBuyInfo(model);
            return;
        }
        var gold = globalSerivce.GetItemCount(ItemID.Gold);
        var cost = (int)model.price;
        if (cost > gold)
        {
            LogUtils.LogError(TAG_Ship, string.Format(CultureInfo.InvariantCulture, "Buy: 金币不足，当前金币: {0}, 需要: {1}", gold, cost));
            ShowInsufficientGoldDialog((int)Math.Min(gold, int.MaxValue), cost);
            return;
        }
        globalSerivce.AddItem(ItemID.Gold, -cost, false);
        globalSerivce.AddItem(model.item, 1, false);
        model.hasShip = Owns(model);
        LogUtils.Log(TAG_Ship, string.Format(CultureInfo.InvariantCulture, "船只购买成功: {0}, 花费: {1}", model.name, model.price));
        RefreshBuyInfo(model);
        RefreshUseInfo(model);
    }

    public void ShowInsufficientGoldDialog(int currentGold, int requiredGold)
    {
        DigUtils.Dig_OneBtn(NoGoldTitle, NoGoldText, null);
        LogUtils.LogWarning(TAG_Ship, "金币不足！");
        LogUtils.LogWarning(TAG_Ship, string.Format(CultureInfo.InvariantCulture, "当前金币: {0}", currentGold));
        LogUtils.LogWarning(TAG_Ship, string.Format(CultureInfo.InvariantCulture, "需要金币: {0}", requiredGold));
    }

    /// <summary>Starts the new world with the selected ship, when the account owns it.</summary>
    public void Use()
    {
        var model = currShipModel;
        if (model == null) return;
        if (!Owns(model))
        {
            LogUtils.LogError(TAG_Ship, "Use: 未拥有该船只: " + model.shipId);
            RefreshUseInfo(model);
            return;
        }
        OnClick_Close();
        MsgHelperFunc.Broadcast_SelectShip(model.shipId, model.shipType, isHC);
    }

    /// <summary>Goes to the ship tab of the main menu, opened on the same ship.</summary>
    public void btnToBuy()
    {
        var id = currShipModel?.shipId;
        Show(false);
        MsgHelperFunc.MenuTo(TabType.PanelShip, p =>
        {
            if (p is UICtrl_SelectShip s && id != null) s.Select(id);
        });
    }
}
