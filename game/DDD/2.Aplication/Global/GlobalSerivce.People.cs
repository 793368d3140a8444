/*
 * Turns the stored record and table row of a crew member into a view object with level, experience
 * and skill points, and passes changes on to the people and upgrade domains. Each of the two crew
 * types handled here maps to one upgrade type, and that mapping decides which upgrades spend the
 * member's points.
 */
using TavrixFrameworkV3;

namespace Game;

public partial class GlobalSerivce
{
    public UpdateType GetUpdateTypeByPeopleType(PeopleType type) => type switch
    {
        PeopleType.You => UpdateType.Fishing,
        PeopleType.SheZhang => UpdateType.Sea,
        _ => throw new ArgumentException("未知的PeopleType: " + type),
    };

    /// <summary>
    /// Throws KeyNotFoundException when the member has no table row, and ArgumentException when its
    /// type maps to no upgrade type.
    /// </summary>
    public PeopleInfoTO GetPeopleInfo(PeopleType type)
    {
        var row = mPeopleDomain.GetCfg(type) ?? throw new KeyNotFoundException("PeopleCfg not found for " + type);
        var vo = mPeopleDomain.GetRecordInfo(type);
        var updateType = GetUpdateTypeByPeopleType(type);
        return new PeopleInfoTO
        {
            name = row.name,
            lv = vo.level,
            exp = vo.exp4currLevel,
            nextLevel4Exp = vo.GetNextLevelNeedExp(row.baseExp4Upgrade, GameCfgVo.ExpPerLevelK),
            totleSkillPoint = vo.level,
            usedSkillPoint = mUpdateDomain.GetTotleUsedByUpdateType(updateType),
            updateType = updateType,
        };
    }

    /// <summary>Free skill points of the member; the second argument is not used.</summary>
    public int GetSurplusSkillPoint(PeopleType type, UpdateType updateType)
    {
        var info = GetPeopleInfo(type);
        // A level is worth one point, so level 5 with 3 points used leaves 2.
        return info.totleSkillPoint - info.usedSkillPoint;
    }

    public void ClearSkillPoint(PeopleType type) => mUpdateDomain.ClearSkillPoint(GetUpdateTypeByPeopleType(type));

    public bool AddExp2People(PeopleType type, int expToAdd)
    {
        if (!mPeopleDomain.AddExp(type, expToAdd)) return false;
        // The level is read after AddExp has run, so the log shows the new one.
        LogUtils.Log(TAG, string.Format("{0} 升级了！当前等级：{1}", type, mPeopleDomain.GetRecordInfo(type).level));
        return true;
    }

    /// <summary>One level more for the upgrade; the screen checks the maximum and the free points first.</summary>
    public int UpateSkill(ItemID item) => mUpdateDomain.UpateSkill(item);

    public List<UpdateItemTO> GetUpdateList(UpdateType type)
    {
        var list = new List<UpdateItemTO>();
        foreach (var row in mUpdateDomain.GetUpdateList(type)) list.Add(new UpdateItemTO(row, mUpdateDomain.GetLevelByItemID(row.itemId)));
        return list;
    }
}
