using Engine.Scene;
using TavrixFrameworkV3;
using Tips;

namespace Game;

/// <summary>
/// The buttons that lead out of the game (community, review, store page, strategy guide, problem report): an
/// address that is set opens in the browser (http and https only); one that is not set, or cannot be opened,
/// says "暂未开放" on the banner, so no tap goes unanswered.
/// </summary>
public static class LinkButtons
{
    public const string NotOpenText = UICtrl_Setting.NoneText;
    public const string CopiedText = "已复制";

    /// <summary>Opens <paramref name="url"/>, or says that it is not open; returns whether it opened.</summary>
    public static bool Open(string? url)
    {
        if (!string.IsNullOrWhiteSpace(url) && LinkUtils.OpenURL(url)) return true;
        Say(NotOpenText);
        return false;
    }

    /// <summary>Opens the store app's review tab of <paramref name="appId"/>, or says that it is not open.</summary>
    public static bool OpenStoreReview(string? appId)
    {
        if (!string.IsNullOrWhiteSpace(appId) && !string.IsNullOrWhiteSpace(ConfigConst.StoreDeepLink) && ToStoreAPP.StoreStart(appId)) return true;
        Say(NotOpenText);
        return false;
    }

    /// <summary>Plays <paramref name="text"/> on the banner, in front of the dialog that was tapped.</summary>
    public static void Say(string text)
    {
        var ctrl = UICtlr_BigTipes.Current;
        ctrl.bigTipes.PlayAinm(text, "");
        UIDialogFrame.ToFrontOfAll(ctrl.SceneObject);
    }
}
