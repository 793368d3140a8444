using Engine.Hosting;
using Engine.Scene;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The privacy gate of the first scene: the consent dialog shows until the player accepts once; accepting
/// remembers it and loads the game scene, declining quits.
/// </summary>
public partial class UICtrl_Welcome : Component
{
    public const string PrefKey = "PrivacyPolicyAccepted";

    /// <summary>The consent dialog.</summary>
    public SceneObject? panel;

    /// <summary>The line under the consent text that answers the policy button when the policy has no address.</summary>
    public Engine.UI.Label? txtPPNone;

    protected override void Start()
    {
        panel?.SetActive(false);
        if (Preferences.Store.GetInt(PrefKey, 0) == 1) Enter();
        else panel?.SetActive(true);
    }

    public void OnClickOK()
    {
        Preferences.Store.SetInt(PrefKey, 1);
        PlayerData.SaveStore();
        Enter();
    }

    public void OnClickCancel() => Host.Current?.Quit();

    public void OnClickPP()
    {
        var url = ConfigConst.PrivacyPolicyUrl;
        if (!string.IsNullOrWhiteSpace(url) && LinkUtils.OpenURL(url)) return;
        // The game scene's banner is not here yet: the dialog says it itself.
        txtPPNone?.SceneObject.SetActive(true);
    }

    private void Enter() => SceneObject.World.Scenes.Load(GameScene.SceneName);
}
