using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_ResFly
{
    public const string IconPath = "UI/ResFly/Icon_";

    /// <summary>The icon templates by item, kept hidden below the panel.</summary>
    public readonly Dictionary<ItemID, RectTransform> icons = new();

    /// <summary>Adds a counter for the item with the panel's own icon of that item.</summary>
    public void AddTarget(ItemID item, RectTransform target)
    {
        if (icons.TryGetValue(item, out var prefab)) AddTarget(item, target, prefab);
        else LogUtils.LogError(PanelName, "ResFlyCfgVo配置无效");
    }

    /// <summary>Adds every gold and heart counter below <paramref name="root"/> (hidden ones too): icons fly to the one shown.</summary>
    public void AddCounters(RectTransform root)
    {
        foreach (var res in root.SceneObject.GetComponentsInChildren<UICtrl_Res>(true))
            if (res.resType is ItemID.Gold or ItemID.Heart) AddTarget(res.resType, (RectTransform)res.Transform);
    }

    /// <summary>The overlay with a coin and a heart icon; the HUDs add their counters with <see cref="AddTarget(ItemID, RectTransform)"/>.</summary>
    public static UICtrl_ResFly Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        var ctrl = rt.SceneObject.AddComponent<UICtrl_ResFly>();
        foreach (var (item, sprite) in new[] { (ItemID.Gold, "T/Item/Gold"), (ItemID.Heart, "T/Item/Heart") })
        {
            var path = IconPath + item;
            var s = sprite;
            Templates.Register(path, p => Icon(p, "Icon_" + item, s));
            var icon = (RectTransform)Templates.Instantiate(path, rt).Transform;
            icon.SceneObject.SetActive(false);
            ctrl.icons[item] = icon;
        }
        return ctrl;
    }

    private static SceneObject Icon(Transform? parent, string name, string sprite)
    {
        var img = UiKit.Node(name, parent, new Vector2(96, 96)).SceneObject.AddComponent<Image>();
        img.Sprite = Image.LoadSprite(sprite);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img.SceneObject;
    }
}
