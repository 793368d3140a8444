using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The panels the board's blocks open and whose close uses the block up. The panel is found among the
/// registered panels by its address, so a shop or chest panel of any class serves.
/// </summary>
public static class BoardPanels
{
    /// <summary>Sets the close action of the registered panel of type <typeparamref name="T"/>; logs when there is none.</summary>
    public static bool SetCloseAction<T>(Action action) where T : UIIniter
    {
        try
        {
            UIMgr.GetUI<T>().OnClickCloseAction = action;
            return true;
        }
        catch (Exception e)
        {
            LogStream.Error(e.Message);
            return false;
        }
    }

    /// <summary>Sets the close action of the panel at <paramref name="panelName"/>; logs when no such panel is registered.</summary>
    public static bool SetCloseAction(string panelName, string typeName, Action action)
    {
        var all = UIMgr.uiIniterComponents;
        for (var i = 0; i < all.Length; i++)
        {
            var p = all[i];
            if (p == null || p.SceneObject == null || p.SceneObject.Name != panelName) continue;
            p.OnClickCloseAction = action;
            return true;
        }
        LogStream.Error(string.Format("UI of type {0} not found.", typeName));
        return false;
    }
}
