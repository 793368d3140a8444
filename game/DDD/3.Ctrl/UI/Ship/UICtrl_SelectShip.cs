/*
 * Show fills the rows through Refresh and selects the first, and Select passes its model to
 * SetShip, which fills the details and sets the buttons. SetShip also keeps the model in
 * currShipModel, on which Buy, Use and btnToBuy act. Two builders share this class: Build creates
 * the use buttons for the new-world dialog, BuildTab the buy buttons for the menu tab. The pair
 * that was not built stays null, and its refresh method leaves it alone.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The ship list: every ship kind with its picture, story and price; buys a kind with gold and picks the ship
/// of a new world. Buying and using both ask the account whether the kind is owned, whatever buttons show.
/// </summary>
public partial class UICtrl_SelectShip : UIList<UIVo_SelectShip, SelectShipItem>
{
    public const string PanelName = PanelNames.Panel_SelectShip;
    public const string TAG_Ship = "UICtrl_SelectShip";

    [Inject] public ShipCapacityService shipStoryService = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;

    public Image? icon;
    public Engine.UI.Graphic? iconBg;
    public Label? shipName;
    public Label? shipDesc;
    public Label? price;
    public SceneObject? btnBuy;
    public SceneObject? btnBuyHad;
    public SceneObject? btnUse;
    public SceneObject? btnNoHad;
    public readonly SuitColorConfig suitColors = new();
    public UIVo_SelectShip? currShipModel;
    /// <summary>
    /// Set from the open address and passed on by Use when the new world starts.
    /// </summary>
    public bool isHC;

    public override void OnUriOpen(Dictionary<string, string> p)
    {
        base.OnUriOpen(p);
        // Only the exact value HC turns it on; an address without mode turns it off again, so an
        // earlier opening leaves nothing behind.
        isHC = p.TryGetValue("mode", out var mode) && mode == "HC";
    }

    public override void Show(bool isShow)
    {
        // The new-world dialog comes to the front; the ship tab stays in the menu's tab area.
        if (isShow && SceneObject.Name == PanelName) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        var list = Refresh();
        // Each showing goes back to the first ship; btnToBuy therefore selects its own ship after
        // the tab has opened.
        if (list.Length > 0) Select(list[0].shipId);
    }

    public UIVo_SelectShip[] Refresh()
    {
        var list = GetShipList();
        SetData(list, (obj, id, model) => { if (model != null) Select(model.shipId); });
        return list;
    }

    public UIVo_SelectShip[] GetShipList()
    {
        var rows = shipStoryService.GetAllShip();
        var list = new UIVo_SelectShip[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // hasShip is not filled in here; the buttons ask Owns, and Buy updates the flag.
            list[i] = new UIVo_SelectShip
            {
                shipId = r.id, name = r.name, shipType = r.shipType, desc = r.desc, icon = ResImgLoadHelper.GetIcon(r.iconPath),
                price = r.price, use = r.use, item = r.item,
            };
        }
        return list;
    }

    /// <summary>
    /// Marks the matching row and unmarks the others. An unknown id clears all marks but keeps the
    /// previous ship in the details and in currShipModel.
    /// </summary>
    public void Select(string shipId)
    {
        UIVo_SelectShip? first = null;
        for (var i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            var on = row.model != null && row.model.shipId == shipId;
            row.Select(on);
            if (on && first == null) first = row.model;
        }
        if (first != null) SetShip(first);
    }

    public void SetShip(UIVo_SelectShip model)
    {
        currShipModel = model;
        if (icon != null) icon.Sprite = model.icon;
        SetBGColor(model.shipType);
        if (shipName != null) shipName.Text = model.name;
        // The text may hold a backslash followed by the letter n as two characters; they are
        // turned into a real line break.
        if (shipDesc != null) shipDesc.Text = model.desc.Replace("\\n", "\n");
        RefreshUseInfo(model);
        RefreshBuyInfo(model);
    }

    public void SetBGColor(Suits suits)
    {
        if (iconBg == null) return;
        iconBg.Color = suits switch
        {
            Suits.Diamonds => suitColors.diamondsColor,
            Suits.Clubs => suitColors.clubsColor,
            Suits.Hearts => suitColors.heartsColor,
            Suits.Spades => suitColors.spadesColor,
            _ => suitColors.defaultColor,
        };
    }

    /// <summary>True when the account holds at least one of the kind's item.</summary>
    public bool Owns(UIVo_SelectShip model) => globalSerivce.GetItemCount(model.item) > 0;

    public void RefreshUseInfo(UIVo_SelectShip model)
    {
        // Both buttons are missing on the menu tab, which has the buy pair instead.
        if (btnUse == null || btnNoHad == null) return;
        var owned = Owns(model);
        btnUse.SetActive(owned);
        btnNoHad.SetActive(!owned);
    }

    public void RefreshBuyInfo(UIVo_SelectShip model)
    {
        // Written before the button check, because the new-world dialog shows the price too
        // although it has no buy button.
        if (price != null) price.Text = StringUtils.GetShortNumberCN((int)model.price, 1);
        if (btnBuy == null || btnBuyHad == null) return;
        btnBuy.SetActive(!Owns(model));
        // Derived from the state just set, so one of the two is shown and the other hidden.
        btnBuyHad.SetActive(!btnBuy.ActiveSelf);
    }
}
