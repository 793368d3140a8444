/*
 * Rebuilds the caller's list on each call, inserting each enabled root canvas at its sorted place.
 */
using Engine.Scene;

namespace Engine.UI.Drawing;

/// <summary>Puts the enabled root canvases in drawing order: sorting order, then hierarchy order.</summary>
internal static class CanvasOrder
{
    public static void Collect(List<Canvas> into)
    {
        into.Clear();
        var all = Canvas.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            int j = into.Count;
            into.Add(c);
            // Moves only strictly greater entries, so equal canvases keep their enabling order: 0,
            // 5 and a new 0 give 0, 0, 5.
            while (j > 0 && Compare(into[j - 1], c) > 0) { into[j] = into[j - 1]; j--; }
            into[j] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        // Compares topmost ancestors, so canvases under the same one tie.
        return Top(a.Transform).GetSiblingIndex().CompareTo(Top(b.Transform).GetSiblingIndex());
    }

    private static Transform Top(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t;
    }
}
