using TavrixFrameworkV3;

namespace Game;

/// <summary>The player's ship: never moves by swap targeting, never merges; a tap only logs.</summary>
public sealed class PlayerShipGenerationStrategy : BlockStrategyBase
{
    public override CBlock2Type BlockType => CBlock2Type.PlayerShip;
    protected override string LogName => "PlayerShip";
    protected override string TipsTitle => "玩家船格";
    protected override string TipsText => "这是你的船，点击相邻的格子开始探险吧！";
    protected override bool MoveFlag => false;

    protected override void OnTap(CBlock2 block, Action? done, IBlockGenerationContext context)
    {
        LogUtils.Log(LogName, "PlayerShip clicked: " + block.SceneObject.Name);
        done?.Invoke();
    }
}
