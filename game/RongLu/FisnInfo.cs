namespace Game;

/// <summary>What the death of a fish reports: the fish unit, its kind, suit and level, and the atom that killed it.</summary>
public class FisnInfo
{
    public long id;
    public FishType fishType;
    public Suits type;
    public int lv;
    public object? obj;
}
