using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>The game scene from the composition root, signed in and on the main menu, with helpers to reach panels.</summary>
public abstract class ScreenFixture : GameFixture
{
    protected ScreenFixture(bool development = true) : base(development) { }

    protected void ToMainMenu()
    {
        Start();
        RunUntil(FsmEnumStatus.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(FsmEnumStatus.MainMenu);
        // A first run would start a world as soon as the world list shows: the screens are tested on the menu.
        Panel<UICtrl_Panel_Slot>().OnShowed = null;
        Host.Frames(2);
    }

    /// <summary>The panel of exactly type <typeparamref name="T"/> below the panel root.</summary>
    protected T Panel<T>() where T : UIIniter
    {
        var all = Installer.uiCtrl!.GetComponentsInChildren<T>(true);
        for (var i = 0; i < all.Count; i++)
            if (all[i].GetType() == typeof(T)) return all[i];
        throw new Xunit.Sdk.XunitException("no panel " + typeof(T).Name);
    }

    protected static SceneObject Child(Component panel, string name) =>
        panel.Transform.FindDeep(name)?.SceneObject ?? throw new Xunit.Sdk.XunitException("no child " + name + " below " + panel.SceneObject.Name);

    protected static string Text(Component panel, string name) => Child(panel, name).GetComponent<Label>()!.Text;

    /// <summary>Presses the named button below the panel and runs a frame.</summary>
    protected void Press(Component panel, string name)
    {
        Child(panel, name).GetComponent<Button>()!.Press();
        Host.Frame();
    }
}
