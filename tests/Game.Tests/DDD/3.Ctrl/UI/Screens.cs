using Engine.Scene;
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>The game's screens: signing in to the main menu, and reaching panels and their children.</summary>
internal sealed class Screens(GameWorld game)
{
    public GameWorld Game { get; } = game;

    public void ToMainMenu()
    {
        Game.Start();
        Game.RunUntil(FsmEnumStatus.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        Game.RunUntil(FsmEnumStatus.MainMenu);
        // A first run would start a world as soon as the world list shows: the screens are tested on the menu.
        Panel<UICtrl_Panel_Slot>().OnShowed = null;
        Game.Host.Frames(2);
    }

    /// <summary>The panel of exactly type <typeparamref name="T"/> below the panel root.</summary>
    public T Panel<T>() where T : UIIniter
    {
        var all = Game.Installer.uiCtrl!.GetComponentsInChildren<T>(true);
        for (var i = 0; i < all.Count; i++)
            if (all[i].GetType() == typeof(T)) return all[i];
        throw new Xunit.Sdk.XunitException("no panel " + typeof(T).Name);
    }

    public static SceneObject Child(Component panel, string name) =>
        panel.Transform.FindDeep(name)?.SceneObject ?? throw new Xunit.Sdk.XunitException("no child " + name + " below " + panel.SceneObject.Name);

    public static string Text(Component panel, string name) => Child(panel, name).GetComponent<Label>()!.Text;

    /// <summary>Presses the named button below the panel and runs a frame.</summary>
    public void Press(Component panel, string name)
    {
        Child(panel, name).GetComponent<Button>()!.Press();
        Game.Host.Frame();
    }
}
