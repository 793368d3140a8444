namespace TavrixFrameworkV3;

/// <summary>Where a limiter reads the current time, in seconds.</summary>
public interface ITimeProvider
{
    float GetCurrentTime();
}
