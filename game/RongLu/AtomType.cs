namespace Game;

/// <summary>The kinds of atom; boosters, the receiver and merges act on damage atoms only.</summary>
public enum AtomType
{
    Damage = 0,
}
