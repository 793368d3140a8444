namespace Guide;

/// <summary>
/// The tours of the first voyage: the sea map (S1), the first merge (S2-1), the HardCore hunt (HC-1), the run
/// editor (S2), the gems (S3) and the fish handbook (S4). Targets are the screens' buttons, found by name; lines
/// pointing at a button low on the screen talk from the top box (1) so the box never covers it. Only a tour's
/// last step points at a button: pressing it opens that button's panel under the overlay, where a later step's
/// target could not be reached.
/// </summary>
public static class GuideTours
{
    public static List<GuideData> All() => new()
    {
        Tour(TavrixFrameworkV3.GuideConst.S1, "初入次元之海",
            Talk("欢迎", 0, null,
                "欢迎来到<color=green>次元之海</color>，船长！",
                "点击船只<color=green>旁边</color>的格子就能航行，遇到<color=green>鱼群</color>就会开始捕捞。"),
            Talk("图鉴", 1, null,
                "捕到的鱼会收进<color=green>图鉴</color>，集齐四个世界的鱼魂就是我们的终极目标！"),
            Talk("海洋等级", 0, "btnLevelSea",
                "<color=green>击败吞噬者</color>可以提升海洋等级，鱼也会随之长大。",
                "点这里随时查看海洋等级的说明。")),
        Tour(TavrixFrameworkV3.GuideConst.S2_1, "第一次合成",
            Talk("合成", 1, null,
                "看，海面上出现了<color=green>2级鱼群</color>！",
                "相同的鱼群挨在一起就会<color=green>合成</color>更高的等级，奖励也更丰厚。",
                "等海面<color=green>稳定</color>下来，再驶向它们吧！")),
        Tour(TavrixFrameworkV3.GuideConst.HC_1, "摸金模式",
            Talk("摸金", 0, null,
                "这里是<color=red>摸金模式</color>：宝藏更多，危险也更大。",
                "捕捞失败的次数有限，用完就会<color=red>丢失</color>这次找到的宝物。"),
            Talk("宝物袋", 1, "btnOpenTreasureBag",
                "找到的宝物都装在<color=green>宝物袋</color>里，满了记得及时返航！")),
        Tour(TavrixFrameworkV3.GuideConst.S2, "部署捕鱼模块",
            Talk("部署", 1, null,
                "出海前先<color=green>部署</color>你的捕鱼模块。",
                "拖动模块到渔场里，它们会让<color=green>能量球</color>反弹得更远。",
                "购买模块要消耗<color=green>魔力</color>，合理分配哦。"),
            Talk("开始", 1, "btnNext",
                "准备好了就点<color=green>开始</color>，捕到<color=green>精英鱼</color>或<color=green>首领</color>就算成功！")),
        Tour(TavrixFrameworkV3.GuideConst.S3, "镶嵌宝石",
            Talk("宝石", 0, null,
                "方舟有<color=green>四个宝石槽</color>，镶嵌宝石能强化它的能力。",
                "先选中一个槽位，再从下方的宝石袋里挑一颗。"),
            Talk("使用", 1, "btnUse",
                "点这里把宝石<color=green>镶嵌</color>上去吧！")),
        Tour(TavrixFrameworkV3.GuideConst.S4, "鱼类图鉴",
            Pictures("图鉴说明", ("T/FishType/Fish0", "Fish0_1"), ("T/FishType/Fish1", "Fish1_3"), ("T/FishType/Fish2", "Fish2_5")),
            Talk("收集度", 0, null,
                "每种鱼第一次捕获都会点亮图鉴，<color=green>收集度</color>越高，奖励越多！")),
    };

    private static GuideData Tour(string key, string des, params StepData[] steps) => new() { Key = key, Des = des, steps = new List<StepData>(steps) };

    private static StepData Talk(string des, int box, string? target, params string[] lines) => new()
    {
        Des = des,
        stepType = StepType.talk,
        talkType = box,
        talk = new List<string>(lines),
        targetType = TargetType._UI,
        targetName = target,
    };

    private static StepData Pictures(string des, params (string Sheet, string Name)[] sprites)
    {
        var s = new StepData { Des = des, stepType = StepType.img, imgWinType = 0 };
        foreach (var (sheet, name) in sprites)
            s.imgs.Add(new GuideImgData { sprite = Engine.Resources.ResourceHub.HasLoader ? TavrixFrameworkV3.ResDB.LoadSpriteMultiple(sheet, name) : null });
        return s;
    }
}
