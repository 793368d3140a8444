/*
 * Drives the touch checker with a scripted pointer to show that the place of the press decides
 * whether a whole drag counts as UI. The constructor hooks the scripted source into the host loop,
 * so each step has to script the input, run a frame and then ask the checker.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Util;

public class TouchUIChkerTests : EngineTest
{
    // The "UI" is the left half of the screen.
    private sealed class LeftHalfUi : IPointerOverUi
    {
        public bool IsPointerOverUi(Vector2 p) => p.X < 100;
    }

    private readonly ScriptedInputSource _input = new();

    public TouchUIChkerTests() : base(NoModules)
    {
        InputSystem.Install(Host.Loop, _input);
    }

    [Fact]
    public void A_mouse_drag_that_starts_on_the_ui_counts_as_ui_until_and_including_its_release()
    {
        GameInput.PointerOverUi = new LeftHalfUi();
        var chk = new TouchUIChker();

        _input.MoveTo(new Vector2(50, 50)).Press();
        Host.Frame();
        Assert.True(chk.TouchOnUI());
        _input.MoveTo(new Vector2(300, 50));
        Host.Frame();
        // The pointer is now at x = 300, off the UI, yet the answer follows the press at x = 50.
        Assert.True(chk.TouchOnUI());
        _input.Release();
        Host.Frame();
        // The release frame still answers true, but UITouching is false after this call, so the
        // next press is judged afresh.
        Assert.True(chk.TouchOnUI());
        Assert.False(chk.UITouching);

        _input.Press();
        Host.Frame();
        Assert.False(chk.TouchOnUI());
        _input.Release();
        Host.Frame();
        Assert.False(chk.TouchOnUI());
    }

    [Fact]
    public void Without_a_ui_toolkit_nothing_is_on_the_ui()
    {
        var chk = new TouchUIChker();
        _input.MoveTo(new Vector2(50, 50)).Press();
        Host.Frame();
        // PointerOverUi was not set here, so even a press at x = 50 is off the UI.
        Assert.False(chk.TouchOnUI());
        Assert.False(Utils.TouchOnUI());
    }
}
