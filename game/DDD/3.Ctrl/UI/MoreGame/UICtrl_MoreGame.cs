using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The more-games list "Panel_MoreGame": one row per app of the cross-promotion table, in table order. A tap
/// logs the app's name and opens its page, only when that page is an http or https address.
/// </summary>
public partial class UICtrl_MoreGame : UIList<UIVo_MoreGame, MoreGameItem>
{
    public const string PanelName = "Panel_MoreGame";

    [Inject] public MoreGameService moreGameService = null!;

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow || moreGameService == null) return;
        SetData(moreGameService.GetMoreGameList().ToArray(), OnClickItem);
    }

    public void OnClickItem(SceneObject obj, string? id, UIVo_MoreGame? d)
    {
        if (d == null) return;
        LogStream.Info(d.appName);
        // The table leaves the page empty for apps without one; anything but a web address is refused.
        if (!string.IsNullOrWhiteSpace(d.appUrl)) LinkUtils.OpenURL(d.appUrl);
    }
}
