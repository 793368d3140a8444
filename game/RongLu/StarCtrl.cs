using Engine.Scene;

namespace Game;

/// <summary>The ship's star row; the base star lights once an elite or boss is handed in.</summary>
public class StarCtrl : Component
{
    public SceneObject?[] stars = Array.Empty<SceneObject?>();
    public int starCount;
    public bool hasBaseStar;

    public void ClearStars()
    {
        for (var i = 0; i < stars.Length; i++) stars[i]?.SetActive(false);
        starCount = 0;
        hasBaseStar = false;
    }

    /// <summary>Once until the next clear; with several stars the base star is the second one.</summary>
    public void AddBaseStar()
    {
        if (hasBaseStar) return;
        hasBaseStar = true;
        // A row without stars has nothing to light.
        if (stars.Length == 0) return;
        starCount = Math.Min(starCount + 1, stars.Length - 1);
        stars[starCount]?.SetActive(true);
    }

    public void AddOtherStar()
    {
        if (starCount >= stars.Length - 1) return;
        starCount += 1;
        stars[starCount]?.SetActive(true);
    }
}
