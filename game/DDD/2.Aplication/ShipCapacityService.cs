using Engine.Injection;

namespace Game;

/// <summary>The fishing-run abilities of the current world's ship kind.</summary>
public class ShipCapacityService
{
    [Inject] private ShipCapacityDomain shipStoryDomain = null!;
    [Inject] private MyShipDomain myShipDomain = null!;
    // Bound with the others although no rule reads it yet: the slot domain is part of the service's wiring.
#pragma warning disable CS0414
    [Inject] private GameSlotDomain mGameSlotDomain = null!;
#pragma warning restore CS0414

    /// <summary>
    /// The row of the world's ship kind; the first row when none matches or no ship is known; null for an
    /// empty table.
    /// </summary>
    public ShipCapacityDataVo? GetShipCapacity()
    {
        // The ship is read first even for an empty table: reading it records the world's Diamonds ship.
        var ship = myShipDomain.GetSaveInfo();
        var rows = shipStoryDomain.dataList;
        if (rows.Count == 0) return null;
        if (ship != null)
            foreach (var row in rows)
                if (row.shipType == ship.ShipSuits) return row;
        return rows[0];
    }

    public List<ShipCapacityDataVo> GetAllShip() => shipStoryDomain.dataList;
}
