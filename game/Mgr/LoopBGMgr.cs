using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

/// <summary>An endless sea: a small grid of copies of one tile, moved by whole tiles as the camera travels.</summary>
public sealed class LoopBGMgr : Component
{
    public SpriteRenderer? spriteRendererTile;
    public Camera? targetCamera;
    public int tilesX = 3;
    public int tilesY = 3;
    public int orderInLayer = -100;
    public SpriteRenderer[,]? tiles;
    public Vector2 tileSize;
    public Vector2 lastCameraPos;

    protected override void Start() => InitializeBackground();

    /// <summary>Keeps the grid odd and at least 3 on each side, so the camera's tile is always its middle.</summary>
    public void OnValidate()
    {
        tilesX = Odd(tilesX);
        tilesY = Odd(tilesY);
    }

    private static int Odd(int n) => Math.Max(3, n % 2 == 0 ? n + 1 : n);

    public void InitializeBackground()
    {
        if (spriteRendererTile == null)
        {
            LogStream.Error("LoopBGMgr: spriteRendererTile 未设置");
            return;
        }
        var b = spriteRendererTile.Bounds;
        tileSize = new Vector2(b.Width, b.Height);
        tiles = new SpriteRenderer[tilesX, tilesY];
        var z = spriteRendererTile.Transform.Position.Z;
        for (var i = 0; i < tilesX; i++)
        for (var j = 0; j < tilesY; j++)
        {
            SpriteRenderer r;
            if (i == 0 && j == 0) r = spriteRendererTile;
            else
            {
                var o = new SceneObject("Tile_" + i + "_" + j, Transform);
                o.Transform.LocalScale = spriteRendererTile.Transform.LossyScale;
                r = o.AddComponent<SpriteRenderer>();
                r.Sprite = spriteRendererTile.Sprite;
                r.Color = spriteRendererTile.Color;
                r.SortingOrder = orderInLayer;
                o.SetActive(true);
            }
            r.Transform.Position = new Vector3(tileSize.X * (i - tilesX / 2), tileSize.Y * (j - tilesY / 2), z);
            tiles[i, j] = r;
        }
        if (targetCamera == null) return;
        var c = targetCamera.Transform.Position;
        lastCameraPos = new Vector2(c.X, c.Y);
        UpdateBackgroundPosition(lastCameraPos);
    }

    protected override void Update()
    {
        if (targetCamera == null || tiles == null) return;
        CoverTheView();
        var c = targetCamera.Transform.Position;
        var now = new Vector2(c.X, c.Y);
        var d = Vector2.Distance(lastCameraPos, now);
        if (d <= tileSize.X / 2f && d <= tileSize.Y / 2f) return;
        UpdateBackgroundPosition(now);
        lastCameraPos = now;
    }

    // The camera may stand up to a tile from the grid's middle before the grid follows, so the grid reaches a tile
    // past the view on each side; a wider or taller window than the scene's counts allow gets more tiles.
    private void CoverTheView()
    {
        if (tileSize.X <= 0 || tileSize.Y <= 0) return;
        var view = targetCamera!.WorldView;
        int needX = Odd((int)MathF.Ceiling(view.Width / tileSize.X) + 2), needY = Odd((int)MathF.Ceiling(view.Height / tileSize.Y) + 2);
        if (needX <= tiles!.GetLength(0) && needY <= tiles.GetLength(1)) return;
        foreach (var t in tiles)
            if (t != null && t != spriteRendererTile) SceneObject.Destroy(t.SceneObject);
        tilesX = Math.Max(tilesX, needX);
        tilesY = Math.Max(tilesY, needY);
        InitializeBackground();
    }

    /// <summary>Centres the grid on the tile position nearest to <paramref name="cameraPos"/>.</summary>
    public void UpdateBackgroundPosition(Vector2 cameraPos)
    {
        if (tiles == null || tileSize.X <= 0 || tileSize.Y <= 0) return;
        var gx = MathF.Round(cameraPos.X / tileSize.X, MidpointRounding.ToEven);
        var gy = MathF.Round(cameraPos.Y / tileSize.Y, MidpointRounding.ToEven);
        for (var i = 0; i < tiles.GetLength(0); i++)
        for (var j = 0; j < tiles.GetLength(1); j++)
        {
            var t = tiles[i, j].Transform;
            t.Position = new Vector3(gx * tileSize.X + tileSize.X * (i - tilesX / 2), gy * tileSize.Y + tileSize.Y * (j - tilesY / 2), t.Position.Z);
        }
    }

    public void SetBackgroundColor(Color color)
    {
        if (tiles == null) return;
        foreach (var t in tiles)
            if (t != null) t.Color = color;
    }
}
