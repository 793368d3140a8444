using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>Leans the canvas scaler's width-or-height match toward height on screens wider than the 9:16 reference.</summary>
public class PadAutoSetPix : Component
{
    public const string TAG = "PadAutoSetPix";

    public CanvasScaler? canvasScaler;
    public float dk = 1.5f;
    public float matchInit;
    /// <summary>Screen height divided by width, at start.</summary>
    public float aspectRatio;
    public float referenceAspectRatio = 0.5625f;

    protected override void Start()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        aspectRatio = Screen.Height / (float)Screen.Width;
        referenceAspectRatio = 0.5625f;
        if (canvasScaler != null) matchInit = canvasScaler.MatchWidthOrHeight;
    }

    protected override void Update() => Reflush();

    public void Reflush()
    {
        if (canvasScaler == null)
        {
            LogUtils.LogWarning(TAG, "CanvasScaler 未设置！");
            return;
        }
        canvasScaler.MatchWidthOrHeight = Match(aspectRatio, dk, matchInit);
    }

    /// <summary>clamp((0.5625 − height/width) × gain + initial match, 0, 1).</summary>
    public static float Match(float aspectRatio, float dk, float matchInit) =>
        Math.Clamp((0.5625f - aspectRatio) * dk + matchInit, 0f, 1f);
}
