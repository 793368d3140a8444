using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// Draws a sprite (or, without one, a plain rectangle in its colour) over its rectangle: stretched, nine-sliced,
/// or partly by a fill amount (horizontal, vertical or radial). Partial fills show the sprite through upright clip
/// rectangles, so a turned image is clipped to the bounds of its shown part, and a turned partial radial fill is
/// drawn as a pie in the image's colour.
/// </summary>
public partial class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite shown; null draws a plain rectangle.</summary>
    private Sprite? _sprite;
    public Sprite? Sprite { get => _sprite; set { if (ReferenceEquals(_sprite, value)) return; _sprite = value; MarkLayoutChanged(); } }
    private ImageType _type = ImageType.Simple;

    public ImageType Type { get => _type; set { if (_type == value) return; _type = value; MarkLayoutChanged(); } }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.LeftOrBottom;

    /// <summary>Share of the image shown by a filled image, 0 to 1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = MathUtil.Clamp01(value); }

    /// <summary>Radial fills sweep clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's aspect inside the rectangle.</summary>
    private bool _preserveAspect;
    public bool PreserveAspect { get => _preserveAspect; set { if (_preserveAspect == value) return; _preserveAspect = value; MarkLayoutChanged(); } }
    /// <summary>Scales nine-slice borders (above 1 makes them thinner).</summary>
    private float _pixelsPerUnitMultiplier = 1f;
    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set { if (_pixelsPerUnitMultiplier == value) return; _pixelsPerUnitMultiplier = value; MarkLayoutChanged(); } }
    /// <summary>Loads the sprite at a resource path ("T/...") through the resource loader; null when there is none.</summary>
    public static Sprite? LoadSprite(string path) => ResourceHub.HasLoader ? ResourceHub.Loader.Load<Sprite>(path) : null;

    /// <summary>Sets the sprite from a resource path; false (sprite unchanged) when the loader has none.</summary>
    public bool SetSprite(string path)
    {
        var s = LoadSprite(path);
        if (s == null) return false;
        Sprite = s;
        return true;
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.SetSize(new Vector2(Sprite.Region.Width, Sprite.Region.Height));
    }

    protected internal override void Draw(UiDrawContext ctx, float alpha)
    {
        var tint = Tinted(alpha);
        if (tint.A <= 0.001f) return;
        var rt = RectTransform;
        var rect = rt.Rect;
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0) return;
            if (_fillAmount < 1)
            {
                if (FillMethod == FillMethod.Radial360) DrawRadial(ctx, rt, rect, tint);
                else DrawLinearFill(ctx, rt, rect, tint);
                return;
            }
        }
        if (Sprite == null) { FillLocalRect(ctx, rt, rect, tint); return; }
        if (Type == ImageType.Sliced && Sprite.HasBorder)
        {
            float scale = ctx.PixelScale(rt) * ctx.Canvas.ReferencePixelsPerUnit / Sprite.PixelsPerUnit / PixelsPerUnitMultiplier;
            ctx.Renderer.DrawSpriteSliced(Sprite, ctx.TargetRect(rt), tint, scale);
            return;
        }
        DrawSpriteIn(ctx, rt, Sprite, PreserveAspect ? Fit(rect, Sprite) : rect, tint);
    }

    /// <summary>Draws a sprite stretched over a local rectangle of <paramref name="rt"/>, rotated with it.</summary>
    internal static void DrawSpriteIn(UiDrawContext ctx, RectTransform rt, Sprite sprite, Rect local, Color tint)
    {
        var p = sprite.Pivot;
        var pivot = new Vector3(local.X + local.Width * p.X, local.Y + local.Height * p.Y, 0);
        var pos = ctx.ToTarget(rt.TransformPoint(pivot));
        ctx.ScaleAndRotation(rt, out float s, out float rotation);
        if (ctx.PixelPerfect) pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
        ctx.Renderer.DrawSprite(sprite, pos, new Vector2(local.Width * s, local.Height * s), rotation, tint);
    }

    /// <summary>Fills a local rectangle of <paramref name="rt"/> with a colour (a polygon when rotated).</summary>
    internal static void FillLocalRect(UiDrawContext ctx, RectTransform rt, Rect local, Color tint)
    {
        if (ctx.TargetRotation(rt) == 0) { ctx.Renderer.FillRect(ctx.TargetRect(rt, local), tint); return; }
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = ctx.ToTarget(rt.TransformPoint(new Vector3(local.XMin, local.YMin, 0)));
        quad[1] = ctx.ToTarget(rt.TransformPoint(new Vector3(local.XMin, local.YMax, 0)));
        quad[2] = ctx.ToTarget(rt.TransformPoint(new Vector3(local.XMax, local.YMax, 0)));
        quad[3] = ctx.ToTarget(rt.TransformPoint(new Vector3(local.XMax, local.YMin, 0)));
        ctx.Renderer.FillPolygon(quad, tint);
    }

    private static Rect Fit(Rect r, Sprite s)
    {
        float aspect = s.Region.Width / MathF.Max(1, s.Region.Height);
        float w = r.Width, h = r.Height;
        if (w / MathF.Max(1e-5f, h) > aspect) w = h * aspect; else h = w / aspect;
        return new Rect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }
}
