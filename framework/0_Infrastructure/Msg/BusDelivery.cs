namespace TavrixFrameworkV3;

/// <summary>Where a running delivery stands: the join number of the listener it is at, and how many
/// listeners at or before it left meanwhile (that many later ones are passed over).</summary>
internal sealed class BusDelivery
{
    public long current;
    public int skip;
}
