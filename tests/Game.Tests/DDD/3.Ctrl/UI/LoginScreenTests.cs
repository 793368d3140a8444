/*
 * Covers the way into the game: the login screen, the loading screen and the consent dialog that
 * comes before them. The login tests start the host, run until the Login state and watch or send
 * messages on the global topic. The consent tests skip that start; they register the welcome and
 * game scenes themselves, load the welcome scene and judge the outcome by the stored preference
 * and by whether the game scene was built.
 */
using Engine.Storage;
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class LoginScreenTests : GameFixture
{
    private readonly Screens _ui;

    public LoginScreenTests()
    {
        _ui = new Screens(TheGame);
    }

    private UICtrl_Login Login => _ui.Panel<UICtrl_Login>();

    [Fact]
    public void The_login_screen_shows_the_version_line_and_signs_in_once_however_often_pressed()
    {
        Start();
        RunUntil(FsmEnumStatus.Login);
        var bus = BusRecorder.Attach();
        Host.Frame();
        Assert.True(Login.IsShow());
        Assert.Equal(UICtrl_Login.VersionLine(), Login.txtVer!.Text);
        // Expects a line starting with V, then a second line with eight lowercase hex digits and a
        // bracketed part.
        Assert.Matches(@"^V.*\n Cfg:[0-9a-f]{8}\(.*\)$", Login.txtVer.Text);
        // Calling the handler directly gets past the disabled button, so the second call tests the
        // handler's own guard against a repeated sign-in.
        Login.btnLogin();
        Login.btnLogin();
        Assert.Single(bus.All, m => m.Name == Evts.Login_Start && m.Topic == EventBus.GlobalTopic);
        Assert.False(Login.btnLoginButton!.Interactable);
        Assert.True(_ui.Panel<UICtrl_Loading>().IsShow());
        RunUntil(FsmEnumStatus.MainMenu);
        Assert.Single(bus.All, m => m.Name == Evts.LoginOK);
        Assert.False(Login.IsShow());
    }

    [Fact]
    public void A_failed_sign_in_makes_the_button_usable_again()
    {
        Start();
        RunUntil(FsmEnumStatus.Login);
        Host.Frame();
        // Puts the screen into the signing-in state by hand, so the failure message has something
        // to undo without a real sign-in.
        Login.signingIn = true;
        var bus = EventBus.instance!;
        bus.broadcast(bus.GetNewMsg(Evts.LoginFail), EventBus.GlobalTopic);
        Assert.False(Login.signingIn);
        Assert.True(Login.btnLoginButton!.Interactable);
    }

    [Fact]
    public void The_loading_screen_picks_a_tip_and_its_bar_grows_toward_but_never_to_the_end()
    {
        Start();
        RunUntil(FsmEnumStatus.Login);
        var loading = _ui.Panel<UICtrl_Loading>();
        MsgHelperFunc.OpenUI(UICtrl_Loading.PanelName);
        Assert.Contains(loading.desc!.Text, UICtrl_Loading.Tips);
        // The bar is read before any frame has run, so it must still stand at zero.
        Assert.Equal(0, loading.barLoading!.Value);
        var seen = new List<float>();
        // Five seconds of frames.
        for (var i = 0; i < 300; i++)
        {
            Host.Frame();
            seen.Add(loading.barLoading.Value);
        }
        Assert.True(seen[0] > 0, string.Join(",", seen));
        // Comparing the values with their sorted copy proves that the bar never moves back; equal
        // neighbours are allowed.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.True(seen[^1] > 0.9f && seen[^1] <= UICtrl_Loading.BarCap, string.Join(",", seen));
        MsgHelperFunc.CloseUI(UICtrl_Loading.PanelName);
        MsgHelperFunc.OpenUI(UICtrl_Loading.PanelName);
        // Reopening starts the bar at zero again, although it had passed 0.9 before the close.
        Assert.Equal(0, loading.barLoading.Value);
    }
}

public class WelcomeGateTests : GameFixture
{
    private readonly Screens _ui;

    public WelcomeGateTests()
    {
        _ui = new Screens(TheGame);
    }

    /// <summary>
    /// Builds both scenes and loads the welcome scene, then runs one frame. With consent already
    /// stored the dialog is gone by then, so the result is null despite the non-null return type,
    /// and callers that expect this must check.
    /// </summary>
    private UICtrl_Welcome Gate()
    {
        // The game scene must be registered as well, because accepting, or an earlier acceptance,
        // moves on to it.
        Host.World.Scenes.Register(GameScene.SceneName, _ => Installer = GameScene.Build());
        Host.World.Scenes.Register(UICtrl_Welcome.SceneName, _ => UICtrl_Welcome.BuildScene());
        Host.World.Scenes.LoadNow(UICtrl_Welcome.SceneName);
        Host.Frame();
        return Host.World.FindAll<UICtrl_Welcome>(true).FirstOrDefault()!;
    }

    /// <summary>
    /// An installer in the world, active or not, is taken as the sign that the game scene was
    /// built.
    /// </summary>
    private bool InGame => Host.World.FindAll<GameInstaller>(true).Count > 0;

    /// <summary>
    /// Just the stored value 1 counts as consent; a missing key, 0 and 2 all bring up the dialog.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_consent_dialog_shows_until_accepted_once(int? stored, bool dialog)
    {
        if (stored != null) Preferences.Store.SetInt(UICtrl_Welcome.PrefKey, stored.Value);
        var gate = Gate();
        Host.Frames(2);
        Assert.Equal(!dialog, InGame);
        if (dialog) Assert.True(gate.panel!.ActiveSelf);
        else Assert.Null(gate);
    }

    [Fact]
    public void Accepting_remembers_it_durably_then_enters_the_game()
    {
        var gate = Gate();
        _ui.Press(gate, "btnOK");
        Host.Frames(2);
        // Reads the durable side of the store, so a value that was set but not saved would fail
        // here.
        Assert.Equal(1, Store.Durable[UICtrl_Welcome.PrefKey]);
        Assert.True(InGame);
    }

    /// <summary>
    /// An empty address and a file address are both refused and show the hint; the web address
    /// opens and leaves the hint hidden.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://fv.example.com/privacy", true)]
    public void The_policy_button_opens_the_policy_or_says_it_is_not_open(string address, bool opens)
    {
        Engine.Settings.EngineSettings.Current.Set("PrivacyPolicyUrl", address);
        var opened = new List<string>();
        LinkUtils.Opener = new ListOpener(opened);
        var gate = Gate();
        Assert.False(gate.txtPPNone!.SceneObject.ActiveSelf);
        _ui.Press(gate, "btnPP");
        Assert.Equal(opens ? new[] { address } : Array.Empty<string>(), opened);
        Assert.Equal(!opens, gate.txtPPNone.SceneObject.ActiveSelf);
        Assert.Contains(LinkButtons.NotOpenText, gate.txtPPNone.Text);
    }

    /// <summary>
    /// Appends to the list handed in by the test, which keeps its own reference and reads the
    /// result from there.
    /// </summary>
    private sealed class ListOpener(List<string> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address.ToString());
    }

    [Fact]
    public void Declining_quits_and_stores_nothing()
    {
        var gate = Gate();
        _ui.Press(gate, "btnCancel");
        Assert.True(Host.QuitRequested);
        // With no key stored, the dialog will be shown again at the next start.
        Assert.False(Preferences.Store.HasKey(UICtrl_Welcome.PrefKey));
        Assert.False(InGame);
    }
}
