using System.Numerics;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A reward row: icon, name, short count and a quality-tinted tile; a tap shows the item's description.</summary>
public class UIItem_GetItem : ListItem<UIVo_GetItem>
{
    public const float Tile = 200;

    public Image imgTypeIcon = null!;
    public Engine.UI.Graphic? imgLvBG;
    public Label txtName = null!;
    public Label txtCount = null!;

    public override void SetData(UIVo_GetItem d)
    {
        imgTypeIcon.Sprite = ResImgLoadHelper.GetIcon(d.prefabPath) ?? ResImgLoadHelper.GetItemIcon(d.id);
        txtName.Text = d.name;
        txtCount.Text = StringUtils.GetShortNumberCN(d.count, 1);
        if (imgLvBG != null) imgLvBG.Color = ColorConst.GetColorByLv(d.level);
    }

    public override void OnClick()
    {
        base.OnClick();
        var d = model;
        if (d != null) DigUtils.Dig_OneBtn(d.name, d.desc);
    }

    public const string TemplatePath = "UI/GetItem/UIItem_GetItem";

    /// <summary>The row template under <paramref name="parent"/>; the list copies it for each row.</summary>
    public static UIItem_GetItem Template(Transform parent)
    {
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_GetItem>()!;
    }

    /// <summary>A row: a standard item cell.</summary>
    public static UIItem_GetItem Build(Transform parent)
    {
        var cell = UIItemCell.Build(parent, "UIItem_GetItem", Tile);
        var row = cell.Root.SceneObject.AddComponent<UIItem_GetItem>();
        row.imgTypeIcon = cell.imgTypeIcon;
        row.imgLvBG = cell.imgLvBG;
        row.txtName = cell.txtName;
        row.txtCount = cell.txtCount;
        row.animShow = true;
        cell.Button.OnClick.AddListener(row.OnClick);
        return row;
    }
}
