namespace Game;

/// <summary>
/// The kind of a sea-map block; also the key of the generator's weights, thresholds and step counters.
/// A block is a fish exactly when its value is below 4 (the value of its suit).
/// </summary>
public enum CBlock2Type
{
    Fish_Diamonds = 0,
    Fish_Clubs = 1,
    Fish_Hearts = 2,
    Fish_Spades = 3,
    Pirate = 10,
    Loot = 12,
    Eye = 13,
    Boom = 14,
    MsgInBottle = 15,
    GoldSea = 16,
    Shipwreck = 17,
    ReturnDoor = 998,
    PlayerShip = 999,
}
