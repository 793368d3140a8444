namespace TavrixFrameworkV3;

/// <summary>A time its owner sets and advances by hand.</summary>
public class CustomTimeProvider : ITimeProvider
{
    public float customTime;

    public float GetCurrentTime() => customTime;

    public void SetTime(float value) => customTime = value;

    public void AddTime(float delta) => customTime += delta;
}
