using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The piggy bank: a copy of the gold the player earns is kept up to a capacity that grows with the bank's
/// level. The record only exists once the activity screen has asked for it.
/// </summary>
public class ChuXuDomain : IDomain
{
    public ChuXuDomainRepository? repository;
    public ChuXuCfgVo chuXuCfg = new();

    public override void LoadCfg()
    {
        chuXuCfg = new ChuXuCfgVo
        {
            BaseMaxG = GameCfgVo.ChuXu_BaseMaxG,
            GK_PerLv = GameCfgVo.ChuXu_GK_PerLv,
            MaxLv = GameCfgVo.ChuXu_maxLv,
        };
    }

    public override void LoadDB()
    {
        repository = new ChuXuDomainRepository();
        repository.LoadFromDB();
    }

    private ChuXuDomainRepository Repo => repository ??= new ChuXuDomainRepository();

    /// <summary>The piggy bank, made first when the account has none.</summary>
    public ChuXuVo GetInfo()
    {
        var vo = Repo.TryGetFirstEntity();
        if (vo == null) CreateNewChuXu();
        return Repo.TryGetFirstEntity()!;
    }

    public void CreateNewChuXu()
    {
        var vo = Repo.SaveOrUpdateEntity(new ChuXuVo { lv = 1, currG = 0, maxG = chuXuCfg.BaseMaxG });
        LogStream.Info("创建了一个新的储蓄罐：" + vo.id);
    }

    /// <summary>Stores gold up to the capacity and returns how much was stored; nothing before the bank exists.</summary>
    public int AddGold(int amount)
    {
        var vo = repository?.TryGetFirstEntity();
        if (vo == null) return 0;
        int old = vo.currG;
        vo.currG = (int)Math.Min((long)vo.currG + amount, vo.maxG);
        repository!.SaveOrUpdateEntity(vo);
        int added = vo.currG - old;
        LogStream.Info(string.Format("储蓄罐添加金币: {0}, 当前: {1}/{2}", added, vo.currG, vo.maxG));
        return added;
    }

    public void Clear()
    {
        var vo = repository?.TryGetFirstEntity();
        if (vo == null) return;
        vo.currG = 0;
        repository!.SaveOrUpdateEntity(vo);
        LogStream.Info("储蓄罐已清空");
    }

    /// <summary>One level up (stored gold unchanged); false without a bank or at the top level.</summary>
    public bool UpgradeLevel()
    {
        var vo = repository?.TryGetFirstEntity();
        if (vo == null || vo.lv >= chuXuCfg.MaxLv) return false;
        vo.lv += 1;
        vo.maxG = CalculateMaxG(vo.lv);
        repository!.SaveOrUpdateEntity(vo);
        LogStream.Info(string.Format("储蓄罐升级成功，等级: {0}, 容量: {1}", vo.lv, vo.maxG));
        return true;
    }

    public bool CanUpgrade()
    {
        var vo = repository?.TryGetFirstEntity();
        return vo != null && vo.lv < chuXuCfg.MaxLv;
    }

    /// <summary>The capacity of a level: the base at level 1 (and below), base x (level - 1) x factor above.</summary>
    public int CalculateMaxG(int lv) =>
        lv <= 1 ? chuXuCfg.BaseMaxG : chuXuCfg.BaseMaxG * (lv - 1) * chuXuCfg.GK_PerLv;

    public ChuXuCfgVo GetCfg() => chuXuCfg;
}
