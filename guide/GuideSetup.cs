using Engine.Scene;
using TavrixFrameworkV3;

namespace Guide;

/// <summary>Puts the tutorial into a scene: the tours, the tour manager, the tap-here hint manager and the overlay.</summary>
public static class GuideSetup
{
    /// <summary>Builds the guide objects (under <paramref name="parent"/> when given) and returns the overlay panel.</summary>
    public static UICtrl_GeneralGuide Install(Transform? parent = null)
    {
        var root = new SceneObject("Guide", parent);
        root.SetActive(false);
        var config = root.AddComponent<GuideConfig>();
        config.guideDatas.AddRange(GuideTours.All());
        root.AddComponent<TavrixGuideMgr>();
        root.AddComponent<GuideMgr>();
        var overlay = GuideOverlay.Build(root.Transform);
        root.SetActive(true);
        return overlay;
    }
}
