using System.Collections;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;

namespace Game;

/// <summary>A cloud worker's cloud; acting on its locked block taps it and waits for the tap's done action.</summary>
public sealed class CloudLocker : ICloudLocker
{
    public override IEnumerator ActionFunc(BlockGrid grid)
    {
        block = grid.GetBlock(blockIndexLocked.X, blockIndexLocked.Y);
        if (block == null) yield break;
        var done = false;
        block.OnBlockClickEvent?.Invoke(block, () => done = true);
        while (!done) yield return null;
    }

    /// <summary>Registers a cloud template under <paramref name="path"/> (once) showing the picture at <paramref name="icon"/>.</summary>
    public static void EnsureTemplate(string path, string? icon)
    {
        if (Templates.Has(path)) return;
        Templates.Register(path, parent =>
        {
            var o = new SceneObject("Cloud", parent);
            o.AddComponent<CloudLocker>();
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = ResourceHub.HasLoader && !string.IsNullOrEmpty(icon) ? ResourceHub.Loader.LoadSprite(icon) : null;
            r.SortingOrder = 60;
            return o;
        });
    }
}
