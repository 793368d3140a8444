namespace Playthrough.Tests;

/// <summary>One thing a screen paints and no other screen does there: most of <see cref="Where"/> is near <see cref="Rgb"/>.</summary>
internal readonly record struct ScreenCheck(string What, Box Where, int Rgb, int Tolerance = 40, double MinShare = 0.5)
{
    /// <summary>Null when the screenshot shows it, else what is wrong.</summary>
    public string? Problem(ScreenShot shot)
    {
        double share = shot.Share(Where, Rgb, Tolerance);
        return share >= MinShare ? null
            : $"{What}: {share:P0} of {Where} is near #{Rgb:X6} (wanted {MinShare:P0}); its average is {shot.Average(Where)}";
    }
}
