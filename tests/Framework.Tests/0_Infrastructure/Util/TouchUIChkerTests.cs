using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Framework.Tests.TestSupport;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Util;

public class TouchUIChkerTests : StaticsReset
{
    // The "UI" is the left half of the screen.
    private sealed class LeftHalfUi : IPointerOverUi
    {
        public bool IsPointerOverUi(Vector2 p) => p.X < 100;
    }

    private readonly HeadlessHost _host;
    private readonly ScriptedInputSource _input = new();

    public TouchUIChkerTests()
    {
        _host = new HeadlessHost();
        InputSystem.Install(_host.Loop, _input);
    }

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_mouse_drag_that_starts_on_the_ui_counts_as_ui_until_and_including_its_release()
    {
        GameInput.PointerOverUi = new LeftHalfUi();
        var chk = new TouchUIChker();

        _input.MoveTo(new Vector2(50, 50)).Press();
        _host.Frame();
        Assert.True(chk.TouchOnUI());
        _input.MoveTo(new Vector2(300, 50));
        _host.Frame();
        Assert.True(chk.TouchOnUI());
        _input.Release();
        _host.Frame();
        Assert.True(chk.TouchOnUI());
        Assert.False(chk.UITouching);

        _input.Press();
        _host.Frame();
        Assert.False(chk.TouchOnUI());
        _input.Release();
        _host.Frame();
        Assert.False(chk.TouchOnUI());
    }

    [Fact]
    public void Without_a_ui_toolkit_nothing_is_on_the_ui()
    {
        var chk = new TouchUIChker();
        _input.MoveTo(new Vector2(50, 50)).Press();
        _host.Frame();
        Assert.False(chk.TouchOnUI());
        Assert.False(Utils.TouchOnUI());
    }
}
