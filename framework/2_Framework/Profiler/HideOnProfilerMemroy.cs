using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Hides its object on devices below a memory tier, once, when it starts.</summary>
public class HideOnProfilerMemroy : Component
{
    public MemoryStatus HideMemoryStatus = MemoryStatus.LowMemory;

    protected override void Start()
    {
        if (ProfileMgr.mMemoryStatus < HideMemoryStatus) SceneObject.SetActive(false);
    }
}
