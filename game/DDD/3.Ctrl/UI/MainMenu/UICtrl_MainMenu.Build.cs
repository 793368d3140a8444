using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UICtrl_MainMenu
{
    public const string TabAreaName = "Tabs";
    /// <summary>The space the top bar and the resource bar take (reference units).</summary>
    public const float TopSpace = 270;
    /// <summary>The space the bottom tab bar takes.</summary>
    public const float BottomSpace = 230;

    /// <summary>The object name a tab's panel must have below the tab area: "Tab_You", "Tab_Main", ...</summary>
    public static string TabName(TabType t) => "Tab_" + t.ToString().Substring("Panel".Length);

    /// <summary>
    /// The tab area of the main menu below <paramref name="uiRoot"/>. A tab's panel is built under it, named
    /// <see cref="TabName"/>, and stretched over it; the menu finds its tabs by these names when wired.
    /// </summary>
    public static RectTransform FindTabArea(Transform uiRoot) =>
        (RectTransform?)uiRoot.FindDeep(PanelName)?.FindDeep(TabAreaName)
        ?? throw new InvalidOperationException("The main menu's tab area is built by UICtrl_MainMenu.Build first.");

    /// <summary>The menu over the sea backdrop, with the world list and the bank as its first tabs.</summary>
    public static UICtrl_MainMenu Build(RectTransform parent)
    {
        var rt = UiKit.Stretched(PanelName, parent);
        var bg = UiKit.WindowBackdrop("imgBg", rt).SceneObject.AddComponent<Image>();
        bg.Sprite = Image.LoadSprite("T/Bg/Sea");
        var ctrl = rt.SceneObject.AddComponent<UICtrl_MainMenu>();
        ctrl.hideOnInit = true;
        var area = UiKit.Stretched(TabAreaName, rt, 0, BottomSpace, 0, TopSpace);
        UICtrl_Panel_Slot.Build(area).SceneObject.Name = TabName(TabType.PanelMain);
        UICtrl_Bank.Build(area).SceneObject.Name = TabName(TabType.PanelBank);
        return ctrl;
    }

    private TabCfg[] CollectTabs()
    {
        var area = Transform.FindDeep(TabAreaName);
        var list = new List<TabCfg>();
        if (area == null) return list.ToArray();
        foreach (TabType t in Enum.GetValues<TabType>())
        {
            var found = area.FindDeep(TabName(t));
            if (found is RectTransform r) list.Add(new TabCfg { tab = t, panel = r });
        }
        return list.ToArray();
    }
}
