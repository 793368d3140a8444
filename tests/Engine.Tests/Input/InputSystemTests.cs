/*
 * Drives the input system from a scripted source and checks the snapshot each frame produces. A
 * test queues actions on the script, runs one frame through the helper and reads buttons, touches,
 * keys, text or wheel from the returned snapshot. Running further frames with nothing queued shows
 * which states last and which belong to a single frame.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputSystemTests : EngineTest
{
    public InputSystemTests() : base(InputOnly) { }

    private ScriptedInputSource _script => Script;

    /// <summary>
    /// Script actions show up in a snapshot only once a frame has run, so each call here takes in
    /// what was queued since the last one.
    /// </summary>
    private InputSnapshot Frame()
    {
        Host.Frame();
        return GameInput.Current;
    }

    [Fact]
    public void MouseButtonGoesDownIsHeldAndGoesUpAsTouchZero()
    {
        _script.MoveTo(new Vector2(10, 20)).Press();
        var f = Frame();
        Assert.True(f.GetMouseButtonDown(0) && f.GetMouseButton(0) && !f.GetMouseButtonUp(0));
        Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began), f.GetTouch(0));

        // Nothing was queued, so the button stays held without a new press, and the touch is
        // stationary.
        f = Frame();
        Assert.True(!f.GetMouseButtonDown(0) && f.GetMouseButton(0));
        Assert.Equal(TouchPhase.Stationary, f.GetTouch(0).Phase);

        _script.MoveTo(new Vector2(15, 20));
        f = Frame();
        Assert.Equal(new Touch(0, new Vector2(15, 20), new Vector2(5, 0), TouchPhase.Moved), f.GetTouch(0));
        Assert.Equal(new Vector2(5, 0), f.PointerDelta);

        // Move and release fall in the same frame: the touch ends at the new place and still
        // reports the last step, from 15 to 16, as its delta.
        _script.MoveTo(new Vector2(16, 20)).Release();
        f = Frame();
        Assert.True(f.GetMouseButtonUp(0) && !f.GetMouseButton(0));
        Assert.Equal(new Touch(0, new Vector2(16, 20), new Vector2(1, 0), TouchPhase.Ended), f.GetTouch(0));

        f = Frame();
        Assert.False(f.GetMouseButtonUp(0));
        Assert.Equal(0, f.TouchCount);
    }

    [Fact]
    public void AClickWithinOneFrameIsStillSeenWholly()
    {
        // Press and release arrive before a single frame. The mouse reports both at once, but a
        // touch has one phase per frame, so it begins in this frame, ends in the next and is gone
        // in the third.
        _script.Click(new Vector2(3, 4));
        var f = Frame();
        Assert.True(f.GetMouseButtonDown(0) && f.GetMouseButtonUp(0) && !f.GetMouseButton(0));
        Assert.Equal(TouchPhase.Began, f.GetTouch(0).Phase);
        f = Frame();
        Assert.Equal(TouchPhase.Ended, f.GetTouch(0).Phase);
        Assert.Equal(0, Frame().TouchCount);
    }

    [Fact]
    public void TouchScreenFingersKeepTheirIdsAndPhases()
    {
        _script.TouchAt(3, new Vector2(1, 1)).TouchAt(5, new Vector2(9, 9));
        var f = Frame();
        Assert.Equal(2, f.TouchCount);
        Assert.All(new[] { f.GetTouch(0), f.GetTouch(1) }, t => Assert.Equal(TouchPhase.Began, t.Phase));

        _script.TouchAt(5, new Vector2(9, 12)).Lift(3);
        f = Frame();
        // The index is not the finger id: with finger 3 lifted, finger 5 moves up to index 0 and
        // the ended touch follows it at index 1.
        Assert.Equal(new Touch(5, new Vector2(9, 12), new Vector2(0, 3), TouchPhase.Moved), f.GetTouch(0));
        Assert.Equal((3, TouchPhase.Ended), (f.GetTouch(1).FingerId, f.GetTouch(1).Phase));

        // A touch the device drops (a call coming in) is cancelled, not ended, and is gone after that frame.
        _script.Cancel(5);
        f = Frame();
        Assert.Equal(new Touch(5, new Vector2(9, 12), Vector2.Zero, TouchPhase.Canceled), f.GetTouch(0));
        Assert.Equal(0, Frame().TouchCount);
    }

    [Fact]
    public void KeysTextAndWheelLastOneFrame()
    {
        _script.KeyDown(KeyCode.BackQuote).KeyDown(KeyCode.Return).Type("金币").Scroll(2f);
        var f = Frame();
        Assert.True(f.GetKeyDown(KeyCode.BackQuote) && f.GetKeyDown(KeyCode.Return) && !f.GetKeyDown(KeyCode.G));
        Assert.Equal("金币", f.TypedText);
        Assert.Equal(2f, f.MouseWheel);
        Assert.True(f.AnyKeyDown);

        f = Frame();
        Assert.False(f.GetKeyDown(KeyCode.BackQuote));
        Assert.Equal("", f.TypedText);
        Assert.Equal(0f, f.MouseWheel);
        Assert.False(f.AnyKeyDown);
    }

    private sealed class TopHalfIsUi : IPointerOverUi
    {
        /// <summary>
        /// The bound is strict, so the mouse at 150 is over the UI and the finger at 50 is not.
        /// </summary>
        public bool IsPointerOverUi(Vector2 p) => p.Y > 100;
    }

    [Fact]
    public void PointerOverUiAsksTheHookAtThePointerOrTouch()
    {
        // With no hook set the answer is false.
        Assert.False(GameInput.IsPointerOverUi());
        GameInput.PointerOverUi = new TopHalfIsUi();
        _script.MoveTo(new Vector2(0, 150)).TouchAt(1, new Vector2(0, 50));
        Frame();
        Assert.True(GameInput.IsPointerOverUi());
        Assert.False(GameInput.IsPointerOverUi(1));
        // No touch has the id 9, and an unknown finger counts as not over the UI.
        Assert.False(GameInput.IsPointerOverUi(9));
    }
}
