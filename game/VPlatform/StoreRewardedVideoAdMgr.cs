using Engine.Scene;

namespace Game;

/// <summary>A placeholder of the mini-game channel's video manager: no fields, no behaviour.</summary>
public class StoreRewardedVideoAdMgr : Component
{
}
