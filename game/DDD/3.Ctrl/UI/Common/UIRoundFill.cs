using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game;

/// <summary>
/// Shows a filled image's share as a rounded pill inside its rounded bar. The image keeps the fill amount the
/// screen sets and draws nothing itself; the pill follows it each frame, at least as long as it is high so its
/// ends stay round, and a clip as wide as the share cuts a shorter one to the bar's round end.
/// </summary>
public sealed class UIRoundFill : Component
{
    public Image source = null!;
    public RectTransform clip = null!;
    public RectTransform pill = null!;
    private float _amount = -1;
    private float _width = -1;

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var a = source.FillAmount;
        var r = source.RectTransform.Rect;
        if (a == _amount && r.Width == _width) return;
        _amount = a;
        _width = r.Width;
        clip.SceneObject.SetActive(a > 0);
        clip.AnchorMax = new Vector2(a, 1);
        pill.SizeDelta = new Vector2(MathF.Max(a * r.Width, r.Height), 0);
    }
}
