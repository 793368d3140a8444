using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: the alphas of nested groups multiply, and a group that is not
/// interactable or does not block raycasts passes that on to everything below it.
/// </summary>
public class CanvasGroup : Component, Engine.Tweens.IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0 to 1.</summary>
    public float Alpha { get => _alpha; set => _alpha = MathUtil.Clamp01(value); }

    /// <summary>Whether controls below react to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the alpha and flags of groups further up from applying below this group. A group above
    /// that is fully faded or lets the pointer through still hides its whole subtree from drawing or from the pointer.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Multiplied alpha of the groups on <paramref name="t"/> and above it.</summary>
    public static float EffectiveAlpha(Transform t)
    {
        float a = 1f;
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.SceneObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            a *= g._alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether the groups on <paramref name="t"/> and above let controls there react.</summary>
    public static bool AllowsInteraction(Transform t) => AllGroupsAllow(t, raycasts: false);

    /// <summary>Whether the groups on <paramref name="t"/> and above let the pointer hit graphics there.</summary>
    public static bool AllowsRaycasts(Transform t) => AllGroupsAllow(t, raycasts: true);

    private static bool AllGroupsAllow(Transform t, bool raycasts)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.SceneObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!(raycasts ? g.BlocksRaycasts : g.Interactable)) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
