namespace Engine.UI.Text;

/// <summary>Character metrics for laying out labels.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of <paramref name="ch"/> at <paramref name="fontSize"/> pixels.</summary>
    float Advance(char ch, float fontSize);

    /// <summary>Hears of a text that will be laid out soon (nothing by default).</summary>
    void Prepare(string text) { }
}

/// <summary>
/// Fixed metrics for headless runs and tests: half the font size for narrow characters, the full size for wide
/// (CJK) ones, matching the recording renderer.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Advance(char ch, float fontSize) => Engine.Rendering.RecordingRenderer.FixedAdvance(ch, fontSize);
}
