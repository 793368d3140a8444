using System.Globalization;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The ship table (kind and level 1 to 5) and the world's ship record (the first in the repository).</summary>
public class MyShipDomain : IDomainBySlotId
{
    public new const string TAG = "MyShipDomain";
    public const int maxLv = 5;

    public MyShipDomainRepository? repository;
    public readonly List<ShipCfgVo> shipCfgList = new();

    public override void LoadCfg()
    {
        shipCfgList.Clear();
        shipCfgList.AddRange(DomainTables.Rows<ShipCfgVo>(c => c.shipCfg));
    }

    public override void LoadDBBySlotId(string slotId)
    {
        LogUtils.Log(TAG, "加载船Domain数据，slotId: " + slotId);
        repository = new MyShipDomainRepository(slotId);
        repository.LoadFromDB();
    }

    /// <summary>The row of the kind at the level clamped to 1..5, or null with a warning.</summary>
    public ShipCfgVo? GetCfg(Suits shipSuits, int lv)
    {
        lv = Math.Clamp(lv, 1, maxLv);
        foreach (var row in shipCfgList)
            if (row.ShipSuits == shipSuits && row.lv == lv) return row;
        LogUtils.LogWarning(TAG, string.Format(CultureInfo.InvariantCulture, "船配置不存在: {0} Lv.{1}", shipSuits, lv));
        return null;
    }

    /// <summary>
    /// The world's ship; a world without one records a Diamonds ship first. While no world is bound nothing
    /// is recorded: the last world's ship, or null when there is none.
    /// </summary>
    public MyShipVo? GetSaveInfo()
    {
        var ship = repository?.TryGetFirstEntity();
        if (ship != null) return ship;
        SetShipType(Suits.Diamonds);
        return repository?.TryGetFirstEntity();
    }

    /// <summary>Records the ship kind when the world has no ship yet; an existing ship is kept.</summary>
    public void SetShipType(Suits shipType)
    {
        LogUtils.Log(TAG, "设置船类型为: " + shipType);
        if (!WorldGuard.IsBound(this, nameof(SetShipType)) || repository == null) return;
        if (repository.TryGetFirstEntity() != null) return;
        var ship = repository.SaveOrUpdateEntity(new MyShipVo { ShipSuits = shipType });
        LogUtils.Log(TAG, "创建了一个新的船：" + ship.id);
    }

    public int GetMaxShipLv() => maxLv;
}
