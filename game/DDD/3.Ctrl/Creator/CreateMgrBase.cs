/*
 * Turns a camera's portrait view into a rectangle for spawning and picks random points in it.
 * GetRandomSpawnPosition asks GetSpawnWorldBounds, which passes the view's corners to
 * CalculateSpawnBounds or, without a camera, logs a warning and uses fixed default bounds. Margins
 * and the area share are read anew on each call, so changes affect the next spawn.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Randomness;
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Picks spawn points in the lower part of the screen as the spawner's camera sees it.</summary>
public abstract class CreateMgrBase : IEvtComponent, ICreateMgr
{
    public Camera? targetCamera;
    public float spawnAreaPercentage = 0.6f;
    /// <summary>Left, right, bottom and top margins in world units.</summary>
    public Vector4 margins = new(0.5f, 0.5f, 0.5f, 0.5f);

    public virtual Camera? TargetCamera { get => targetCamera; set => targetCamera = value; }

    public virtual float SpawnAreaPercentage
    {
        get => spawnAreaPercentage;
        // Only this setter clamps; a value written straight to the field is used as it is.
        set => spawnAreaPercentage = Math.Clamp(value, 0f, 1f);
    }

    public virtual Vector4 Margins { get => margins; set => margins = value; }

    public virtual (Vector2 min, Vector2 max) GetSpawnWorldBounds()
    {
        // Reads the field, so an override of TargetCamera that stores its camera elsewhere has no
        // effect here.
        if (targetCamera == null)
        {
            LogStream.Warning(GetType().Name + ": 目标摄像机未设置，使用默认范围");
            return GetDefaultSpawnBounds();
        }
        var (bl, tr) = PortraitView.Of(targetCamera);
        return CalculateSpawnBounds(new Vector2(bl.X, bl.Y), new Vector2(tr.X, tr.Y));
    }

    public virtual (Vector2 min, Vector2 max) CalculateSpawnBounds(Vector2 bottomLeft, Vector2 topRight)
    {
        // The share is measured up from the bottom edge: for a view from -5 to 5, 0.6 puts the top
        // at 1, and margins of 0.5 leave y from -4.5 to 0.5.
        var top = bottomLeft.Y + (topRight.Y - bottomLeft.Y) * spawnAreaPercentage;
        float minX = bottomLeft.X + margins.X, maxX = topRight.X - margins.Y;
        // When the margins use up the width, a strip 0.2 wide around the centre keeps the range
        // valid; the height is treated alike.
        if (!(maxX > minX))
        {
            var cx = (bottomLeft.X + topRight.X) / 2;
            minX = cx - 0.1f;
            maxX = cx + 0.1f;
        }
        float minY = bottomLeft.Y + margins.Z, maxY = top - margins.W;
        if (!(minY < maxY))
        {
            var cy = (bottomLeft.Y + top) / 2;
            minY = cy - 0.1f;
            maxY = cy + 0.1f;
        }
        return (new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    /// <summary>
    /// A 10 by 8 area around the origin, less the margins; spawnAreaPercentage plays no part.
    /// </summary>
    public virtual (Vector2 min, Vector2 max) GetDefaultSpawnBounds() =>
        (new Vector2(margins.X - 5, margins.Z - 4), new Vector2(5 - margins.Y, 4 - margins.W));

    public virtual Vector3 GetRandomSpawnPosition()
    {
        var (min, max) = GetSpawnWorldBounds();
        var x = GameRandom.RangeF(min.X, max.X);
        var y = GameRandom.RangeF(min.Y, max.Y);
        return new Vector3(x, y, 0);
    }

    public virtual Vector3 GetSpawnPositionWithOffset(Vector3 basePosition, Vector2 offsetRange)
    {
        // offsetRange holds half-widths, so 1.5 spreads x over 3 units around the base; z is kept.
        var x = basePosition.X + GameRandom.RangeF(-offsetRange.X, offsetRange.X);
        var y = basePosition.Y + GameRandom.RangeF(-offsetRange.Y, offsetRange.Y);
        return new Vector3(x, y, basePosition.Z);
    }

    public abstract void ClearAll();
}
