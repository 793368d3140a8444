using System.Globalization;
using TavrixFrameworkV3;

namespace Game;

/// <summary>How many cards of one suit and rank a world holds; the id is suit name + "_" + rank.</summary>
public class FishCardVo : IDomainEntity
{
    public Suits suits;
    public int rank;
    public int count;

    public FishCardVo() { }

    public FishCardVo(Suits suits, int rank, int count) : base(MakeId(suits, rank))
    {
        this.suits = suits;
        this.rank = rank;
        this.count = count;
    }

    /// <summary>The card id: the suit's member name, "_", the rank (Hearts_7).</summary>
    public static string MakeId(Suits suits, int rank) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", suits, rank);
}
