namespace Game;

/// <summary>The ship shown on a field: its suit, level, mana and what it has caught in the run.</summary>
public class ShipInfoVo
{
    public Suits suits;
    public int lv = 1;
    public int Heart = 5;
    public int HeartUsed;
    public readonly List<FishCardGetByHarpoonTO> fishHad = new();
    public readonly List<TreasureLootTO> treasureLootGets = new();

    public void AddFish(List<FishCardGetByHarpoonTO> list) => fishHad.AddRange(list);

    public void AddTreasure(List<TreasureLootTO> list) => treasureLootGets.AddRange(list);

    /// <summary>True once an elite or a boss has been handed in.</summary>
    public bool hasGetBoss()
    {
        for (var i = 0; i < fishHad.Count; i++)
            if (fishHad[i].fishType is FishType.Elite or FishType.Boss) return true;
        return false;
    }
}
