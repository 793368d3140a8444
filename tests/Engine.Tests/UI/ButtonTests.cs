/*
 * Plays a scripted pointer over a button and compares the recorded events, in order, with the
 * expected list. The constructor builds the canvas, the button and an event trigger whose
 * callbacks write to one shared log, then runs a frame. The tests move, press and release the
 * pointer with frames between, and read the log, the scroll position or the shown sprite.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Style;

namespace Engine.Tests.UI;

public sealed class ButtonTests : UiTestBase
{
    private readonly Canvas _canvas;
    private readonly Button _button;
    /// <summary>
    /// Filled by the click listener and the trigger callbacks alike, so the tests can check the
    /// order between them.
    /// </summary>
    private readonly List<string> _log = new();

    public ButtonTests()
    {
        _canvas = NewCanvas();
        _button = UiKit.Button("btnBuy", _canvas.Transform, "购买", new Vector2(300, 120));
        _button.OnClick.AddListener(() => _log.Add("click"));
        var trigger = _button.SceneObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => _log.Add("down"));
        trigger.Add(EventTriggerType.PointerUp, _ => _log.Add("up"));
        trigger.Add(EventTriggerType.PointerExit, _ => _log.Add("exit"));
        Host.Frame();
    }

    /// <summary>
    /// Worked out anew at each use; a transform of another type fails here instead of giving a
    /// wrong point.
    /// </summary>
    private Vector2 Centre => CenterOf(_button.SceneObject.Transform as RectTransform ?? throw new InvalidOperationException());

    [Fact]
    public void PressAndReleaseOnTheButtonClicksOnce()
    {
        var sounds = 0;
        _button.ClickSound = _ => sounds++;
        Click(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, _log);
        Assert.Equal(1, sounds);
    }

    [Fact]
    public void ReleasingElsewhereGivesExitAndUpButNoClick()
    {
        Script.MoveTo(Centre).Press();
        Host.Frame();
        // A frame of its own lets the exit be seen before the release.
        Script.MoveTo(new Vector2(5, 5));
        Host.Frame();
        Script.Release();
        Host.Frame();
        // The button that took the press still gets the up event after the pointer has left it.
        Assert.Equal(new[] { "down", "exit", "up" }, _log);
    }

    [Fact]
    public void RemovedListenersAndNonInteractableButtonsDoNotClick()
    {
        // Kept in a variable because RemoveListener has to be given the delegate that was added.
        Action second = () => _log.Add("second");
        _button.OnClick.AddListener(second);
        _button.OnClick.RemoveListener(second);
        _button.Interactable = false;
        Click(Centre);
        Assert.DoesNotContain("click", _log);

        // Switched on again so that the group alone blocks the second click.
        _button.Interactable = true;
        _button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Click(Centre);
        Assert.DoesNotContain("click", _log);
    }

    [Fact]
    public void ADragThatStartsOnAButtonInAScrollViewScrollsInsteadOfClicking()
    {
        var list = UiKit.ScrollList("list", _canvas.Transform, new Vector2(600, 600));
        // Free movement lets content with a single row follow the drag instead of being held to
        // the bounds of the view.
        list.Movement = ScrollRect.MovementType.Unrestricted;
        var row = UiKit.Button("row", list.Content!, "行", new Vector2(500, 100));
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        Host.Frame();
        var start = CenterOf((RectTransform)row.Transform);
        var before = list.Content!.AnchoredPosition;

        Script.MoveTo(start).Press();
        Host.Frame();
        // Five frames of 20 pixels, 100 in all. The row moves along with the content, so the
        // release can still be over it, and it is the drag that must suppress the click.
        for (int i = 1; i <= 5; i++) { Script.MoveTo(start + new Vector2(0, 20 * i)); Host.Frame(); }
        Script.Release();
        Host.Frame();

        Assert.Equal(0, clicks);
        Assert.True(list.Content.AnchoredPosition.Y > before.Y + 50);
    }

    [Fact]
    public void SelectedStateSpriteShowsWhileSelected()
    {
        var img = _button.SceneObject.AddComponent<Image>();
        var normal = new Engine.Rendering.Sprite(new Engine.Rendering.Texture(4, 4), name: "normal");
        var selected = new Engine.Rendering.Sprite(new Engine.Rendering.Texture(4, 4), name: "selected");
        img.Sprite = normal;
        _button.TargetGraphic = img;
        // Only the selected look is given; the normal look is whatever sprite the image holds
        // while the button is not selected.
        _button.SpriteState = new SpriteState { SelectedSprite = selected };
        _button.IsSelected = true;
        Host.Frame();
        Assert.Same(selected, img.Sprite);
        _button.IsSelected = false;
        Host.Frame();
        Assert.Same(normal, img.Sprite);

        var localised = new Engine.Rendering.Sprite(new Engine.Rendering.Texture(4, 4), name: "normal_en");
        img.Sprite = localised;                                          // set from outside: the new normal look
        Host.Frame();
        Assert.Same(localised, img.Sprite);
        // A second round through the selected state shows that the button goes back to the new
        // sprite and not to the one it remembered first.
        _button.IsSelected = true;
        Host.Frame();
        _button.IsSelected = false;
        Host.Frame();
        Assert.Same(localised, img.Sprite);
    }
}
