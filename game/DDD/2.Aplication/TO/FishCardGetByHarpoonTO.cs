using System.Globalization;

namespace Game;

/// <summary>The card of one fish caught in a fishing run, before it is stored.</summary>
public class FishCardGetByHarpoonTO
{
    public Suits suits;
    /// <summary>The fish's level.</summary>
    public int rank;
    public FishType fishType;

    public FishCardGetByHarpoonTO() { }

    public FishCardGetByHarpoonTO(Suits suits, int rank, FishType fishType)
    {
        this.suits = suits;
        this.rank = rank;
        this.fishType = fishType;
    }

    public string key => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", suits, rank, fishType);
}
