/*
 * Plays a timed card in place of a video and reports its course to the DesktopAdMediationSdk that
 * opened it. Open builds the canvas and controls, then Update counts unscaled time and redraws
 * through Refresh. Reaching Duration calls the SDK's Ended, which raises the reward event, but the
 * card stays up until the button is pressed. Close destroys it and calls the SDK's Closed, whether
 * or not the end was reached. The flags _ended and _closed make each of these reports happen at
 * most once.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

/// <summary>
/// The desktop's stand-in video: a full-screen card that plays for <see cref="Duration"/> real seconds (it
/// runs on while the game is paused). Watched to the end it grants the reward and offers "关闭"; "跳过"
/// before the end closes it without a reward.
/// </summary>
public sealed class AdStandInScreen : Component
{
    public const float Duration = 5f;
    public const int SortingOrder = 900;

    private DesktopAdMediationSdk? _sdk;
    /// <summary>
    /// Passed back with each report, so that the SDK's listeners know which placement it concerns.
    /// </summary>
    private string _placement = "";
    private float _elapsed;
    private bool _ended;
    private bool _closed;

    public Label? txtCountdown;
    public ProgressBar? barProgress;
    public Button? btnClose;
    public Label? txtClose;
    public Shape? closeShape;

    /// <summary>Whether the video played to its end.</summary>
    public bool Ended => _ended;

    /// <summary>
    /// The order matters: Refresh writes to controls that exist only after Build. The SDK keeps the
    /// returned screen and raises VideoStarted only afterwards.
    /// </summary>
    internal static AdStandInScreen Open(string placementId, DesktopAdMediationSdk sdk)
    {
        var canvas = UiKit.Canvas("AdStandIn", SortingOrder);
        var screen = canvas.SceneObject.AddComponent<AdStandInScreen>();
        screen._sdk = sdk;
        screen._placement = placementId;
        screen.Build(canvas.RectTransform);
        screen.Refresh();
        return screen;
    }

    protected override void Update()
    {
        // Stops the count after the end, so the reward is granted once, and after a skip, so a
        // closed card cannot still earn it.
        if (_ended || _closed) return;
        _elapsed += Clock.UnscaledDeltaTime;
        if (_elapsed >= Duration)
        {
            // A frame can overshoot, for example to 5.02; setting it back to 5 leaves the bar at
            // exactly 1.
            _elapsed = Duration;
            _ended = true;
            Refresh();
            // Called last, once the state and the display already show the end, because listeners
            // of VideoEnded and Rewarded run inside this call and may read Ended or close the
            // screen.
            _sdk?.Ended(_placement);
            return;
        }
        Refresh();
    }

    /// <summary>Closes the video: after its end with the reward already granted, before it without one.</summary>
    public void Close()
    {
        if (_closed) return;
        // Set before anything else happens, so a second press, or a listener that calls Close
        // again, returns at once.
        _closed = true;
        SceneObject.Destroy(SceneObject);
        // The SDK forgets this screen before it raises VideoClosed and AdLoaded, so a listener can
        // already show the next video.
        _sdk?.Closed(_placement);
    }

    private void Refresh()
    {
        if (barProgress != null) barProgress.Value = _elapsed / Duration;
        if (txtCountdown != null)
        {
            // Rounded up, so the count starts at 5 and still reads 1 with 0.8 s left; 0 is not
            // shown before the reward text replaces it.
            int left = (int)MathF.Ceiling(Duration - _elapsed);
            txtCountdown.Text = _ended ? "<color=#46C46E>奖励已发放</color>" : string.Format(CultureInfo.InvariantCulture, "{0}秒后可获得奖励", left);
        }
        // The same button serves both cases; only its text and colour change, since Close itself
        // handles a skip and a normal close alike.
        if (txtClose != null) txtClose.Text = _ended ? "关闭" : "跳过";
        if (closeShape != null) closeShape.Color = _ended ? UiPalette.Leaf : UiPalette.InkSoft;
    }

    /// <summary>
    /// Creates the controls and keeps those that Refresh updates. The picture, bar and countdown
    /// are offset from the card's top edge but the button from its bottom edge, so changing the
    /// card's height shifts the button against the rest.
    /// </summary>
    private void Build(RectTransform root)
    {
        var dim = UiKit.Stretched("Backdrop", root).SceneObject.AddComponent<Shape>();
        dim.Color = new Color(0.02f, 0.05f, 0.12f, 0.92f);
        dim.Radius = 0;

        var card = UiKit.Panel("Video", root, new Vector2(940, 1380), UiPalette.Deep, 44);
        card.BorderColor = UiPalette.Sky;
        var c = card.RectTransform;

        var tag = UiKit.Panel("AdTag", c, new Vector2(150, 70), UiPalette.Gold, 20);
        Place(tag.RectTransform, new Vector2(0, 1), new Vector2(115, -75));
        UiKit.Label("Text", tag.RectTransform, "广告", 40, UiPalette.Ink).RaycastTarget = false;

        var screen = UiKit.Panel("Picture", c, new Vector2(840, 760), UiPalette.Sea, 30);
        screen.BorderColor = UiPalette.Foam;
        Place(screen.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -540));
        var press = screen.SceneObject.AddComponent<Button>();
        press.TargetGraphic = screen;
        // A press on the picture only reports a click; the countdown runs on and the card stays
        // open.
        press.OnClick.AddListener(() => _sdk?.Clicked(_placement));
        var s = screen.RectTransform;
        var ship = Image.LoadSprite("T/Ship/Ship_2_4");
        // Without the sprite the picture node is left out, and the texts keep their places.
        if (ship != null)
        {
            var img = UiKit.Node("imgShip", s, new Vector2(320, 320)).SceneObject.AddComponent<Image>();
            img.Sprite = ship;
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            img.RectTransform.AnchoredPosition = new Vector2(0, 190);
        }
        Label("txtGame", s, "捕鱼远航", 100, UiPalette.White, new Vector2(0, -40));
        Label("txtSlogan", s, "扬帆出海，鱼群满仓！", 50, UiPalette.Foam, new Vector2(0, -160));
        Label("txtHint", s, "<color=#FFC23D>限时好礼</color> 等你来拿", 42, UiPalette.Foam, new Vector2(0, -260));

        barProgress = UiKit.ProgressBar("barProgress", c, new Vector2(840, 36), 0, UiPalette.Gold);
        Place((RectTransform)barProgress.Transform, new Vector2(0.5f, 1), new Vector2(0, -980));

        // Left empty here because Refresh fills it right after Build. The zero position is only a
        // filler that Place overwrites.
        txtCountdown = Label("txtCountdown", c, "", 52, UiPalette.White, Vector2.Zero);
        Place(txtCountdown.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -1080));

        btnClose = UiKit.Button("btnClose", c, "跳过", new Vector2(420, 130), UiPalette.InkSoft, 50);
        Place((RectTransform)btnClose.Transform, new Vector2(0.5f, 0), new Vector2(0, 130));
        // Both parts are fetched from the finished button so that Refresh can restyle it; if
        // either is missing, its update is skipped.
        closeShape = btnClose.GetComponent<Shape>();
        txtClose = btnClose.GetComponentInChildren<Label>();
        btnClose.OnClick.AddListener(Close);
    }

    private static Label Label(string name, RectTransform parent, string text, float size, Color color, Vector2 pos)
    {
        // The box is 800 wide and one and a half times the font size high: size 52 gives 78.
        var l = UiKit.Label(name, parent, text, size, color, TextAnchor.MiddleCenter, new Vector2(800, size * 1.5f));
        l.RectTransform.AnchoredPosition = pos;
        // Text does not take the pointer, so a press on a caption over the picture can reach the
        // picture's button.
        l.RaycastTarget = false;
        return l;
    }

    private static void Place(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        // Equal anchors pin the element to one point of its parent, so it keeps its own size and
        // pos is the offset from that point; (0.5, 1) is the middle of the top edge.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = pos;
    }
}
