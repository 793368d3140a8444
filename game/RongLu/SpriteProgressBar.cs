using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

/// <summary>
/// The hit-point bar over a floating target, in segments: the top segment shrinks over the full colour of
/// the one below, and from two segments on a label shows which segment is left ("X2").
/// </summary>
public class SpriteProgressBar : Component
{
    public Transform? fillArea;
    public SpriteRenderer? fillSpriteRenderer;
    public Transform? nextFillArea;
    public SpriteRenderer? nextFillSpriteRenderer;
    public SceneObject? tagObj;
    public Sprite? lastColor;
    public Sprite?[] otherColor = Array.Empty<Sprite?>();
    public int NumberOfSegments = 1;
    public SceneObject? canvas;
    public TextLabel? currSegments;
    public Vector3 originalScale = Vector3.One;
    public bool isInit;
    public int recordSegmentIndex = -1;

    public void Init()
    {
        if (!isInit && fillArea != null)
        {
            originalScale = fillArea.LocalScale;
            isInit = true;
            fillSpriteRenderer = fillArea.SceneObject.GetComponent<SpriteRenderer>();
            nextFillSpriteRenderer = nextFillArea?.SceneObject.GetComponent<SpriteRenderer>();
        }
        recordSegmentIndex = -1;
        UpdateProgress(1);
    }

    public void UpdateProgress(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        if (NumberOfSegments < 2)
        {
            SetFill(p);
            if (fillSpriteRenderer != null) fillSpriteRenderer.Sprite = lastColor;
            nextFillArea?.SceneObject.SetActive(false);
            recordSegmentIndex = 0;
            canvas?.SetActive(false);
            return;
        }
        var n = NumberOfSegments;
        var s = 1f / n;
        var d = Math.Clamp((int)MathF.Floor(p / s) + 1, 1, n);
        SetFill((p - s * (d - 1)) / s);
        if (fillSpriteRenderer != null) fillSpriteRenderer.Sprite = d == 1 ? lastColor : Other(d - 1);
        nextFillArea?.SceneObject.SetActive(d != 1);
        // The layer under the fill shows the segment below it, drawn in that segment's own colour.
        if (d != recordSegmentIndex && nextFillSpriteRenderer != null)
            nextFillSpriteRenderer.Sprite = d == 2 ? lastColor : Other(d - 2);
        canvas?.SetActive(true);
        if (currSegments != null) currSegments.Text = "X" + d;
        recordSegmentIndex = d;
    }

    public void ShowTag(bool isBoss) => tagObj?.SetActive(isBoss);

    private Sprite? Other(int i) => otherColor.Length == 0 ? lastColor : otherColor[i % otherColor.Length];

    private void SetFill(float share)
    {
        if (fillArea == null) return;
        fillArea.LocalScale = new Vector3(share * originalScale.X, originalScale.Y, originalScale.Z);
    }
}
