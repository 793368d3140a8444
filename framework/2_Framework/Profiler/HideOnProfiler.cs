using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Shows its objects only above a performance tier, when asked to check.</summary>
public class HideOnProfiler : Component
{
    public SceneObject[] HideOnLow = Array.Empty<SceneObject>();
    public ProfileStatus HideProfileStatus;

    public void Chk2Hide()
    {
        var show = ProfileMgr.mProfileStatus > HideProfileStatus;
        for (var i = 0; i < HideOnLow.Length; i++) HideOnLow[i]?.SetActive(show);
    }
}
