namespace Game;

/// <summary>What a pirate-shop goods row sells.</summary>
public enum GoodType
{
    Equip = 1,
    Item = 2,
    /// <summary>A fishing-field module (the fk_ items).</summary>
    FK = 3,
    Other = 99,
}
