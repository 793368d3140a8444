using Engine.Scene;

namespace Engine.UI.Layout;

/// <summary>Runs the fitters and layout groups of a tree, parents before children.</summary>
public static class LayoutRunner
{
    /// <summary>Lays out <paramref name="root"/> and everything active below it.</summary>
    public static void Run(Transform root) => Run(root, UiSystem.CurrentOrNull);

    internal static void Run(Transform root, UiSystem? ui)
    {
        var o = root.SceneObject;
        if (!o.ActiveInHierarchy) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ContentSizeFitter f && f.IsActiveAndEnabled) f.Fit();
            else if (ui != null && comps[i] is SafeAreaFitter s && s.IsActiveAndEnabled) s.Apply(ui.SafeArea, ui.ScreenSize);
            else if (ui != null && comps[i] is WindowFill w && w.IsActiveAndEnabled) w.Apply(ui.ScreenSize);
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && g.IsActiveAndEnabled) g.SetLayout();
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) Run(children[i], ui);
    }
}
