using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A red-dot badge: its object is active exactly while its predicate says so.</summary>
public class RedDotCtrl : Component
{
    public delegate bool IsShow();

    public IsShow? isShowEvt;

    public void Try2Show()
    {
        if (isShowEvt == null) return;
        var show = isShowEvt();
        if (SceneObject.ActiveSelf != show) SceneObject.SetActive(show);
    }
}
