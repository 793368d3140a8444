using System.Collections;
using System.Numerics;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A cloud over the sea map: it pulses gently and can lock a cell of the board's left columns and glide over it.</summary>
public abstract class ICloudLocker : IEvtComponent
{
    public Vector2 initPos;
    public Vector2 blockIndexLocked;
    public CBlock2? block;

    public override bool IsMyEvt(Evts evt) => false;

    protected override void Start()
    {
        var p = Transform.Position;
        initPos = new Vector2(p.X, p.Y);
        Transform.TweenScale(new Vector3(1.1f, 1.1f, 1f), 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Locks a random occupied cell of columns 0 to 5 and glides over its block.</summary>
    public void TryLock(BlockGrid grid)
    {
        blockIndexLocked = grid.TryGetRanBlockIndex(0, 5);
        block = grid.GetBlock(blockIndexLocked.X, blockIndexLocked.Y);
        if (block == null) return;
        var p = block.Transform.Position;
        Lock2(new Vector2(p.X, p.Y));
    }

    public void Lock2(Vector2 pos) => Transform.TweenMove(new Vector3(pos.X, pos.Y, 0), 0.5f).SetEase(Ease.OutQuad);

    public void Stop()
    {
        Tweens.Kill(Transform);
        Transform.Position = new Vector3(initPos.X, initPos.Y, 0);
    }

    public void ResetLocker(bool resetPos)
    {
        if (resetPos) Transform.Position = new Vector3(initPos.X, initPos.Y, 0);
        block = null;
        blockIndexLocked = Vector2.Zero;
    }

    /// <summary>The routine that acts on the locked block as a tap would.</summary>
    public abstract IEnumerator ActionFunc(BlockGrid grid);
}
