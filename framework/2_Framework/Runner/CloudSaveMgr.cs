using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The place of cloud saves in the scene; the game keeps its save on the device only.</summary>
public class CloudSaveMgr : Component
{
}
