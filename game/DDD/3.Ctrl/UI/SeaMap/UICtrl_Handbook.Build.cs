using System.Numerics;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_Handbook
{
    private const float HeaderHeight = 170;
    private static readonly Suits[] Columns = { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades };

    /// <summary>
    /// The handbook frame: the collection share on a pill, the suit of each column of cards, and below them its
    /// child panel, the card list.
    /// </summary>
    public static UICtrl_Handbook Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, 1560), "鱼类图鉴");
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_Handbook>();
        ctrl.hideOnInit = true;

        var share = UIHudKit.Pill(f.Body, "FishGetedInfoMini", new Vector2(420, 76));
        UIHudKit.At(share.RectTransform, 0.5f, 1, 0, 0);
        var mini = share.SceneObject.AddComponent<UICtrl_FishGetedInfoMini>();
        mini.txtShouji = UIHudKit.Text(share.RectTransform, "txtShouji", "收集度:0%", 40, UiPalette.Gold);

        // Sorted by rank, then suit, the list puts one suit in each of its four columns.
        var stride = UIItem_Bag.Size.X + UICtrl_BagList.Spacing.X;
        for (var i = 0; i < Columns.Length; i++)
        {
            var icon = UiKit.Node("imgSuit" + i, f.Body, new Vector2(64, 64)).SceneObject.AddComponent<Image>();
            icon.Sprite = ResImgLoadHelper.GetSuitImg(Columns[i]);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            UIHudKit.At(icon.RectTransform, 0.5f, 1, (i - 1.5f) * stride, -92);
        }

        var listArea = UiKit.Stretched("CardList", f.Body, 0, 0, 0, HeaderHeight);
        UICtrl_BagList.Build(listArea);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
