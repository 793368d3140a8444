namespace Guide;

/// <summary>
/// The tours of the first voyage: the sea map (S1), the first merge (S2-1), the HardCore hunt (HC-1), the run
/// editor (S2, the tour of the first run), the gems (S3) and the fish handbook (S4). Each line is written
/// against the screen it shows and names the buttons as they read. Targets are found by name when the step
/// shows; lines pointing at something low on the screen talk from the top box (1) so the box never covers it.
/// Only a tour's last step points at a button: pressing it opens that button's panel under the overlay, where
/// a later step's target could not be reached. A world target (the receiver) only takes the tap that moves on.
/// </summary>
public static class GuideTours
{
    /// <summary>The receiver of the fishing field, where a bubble must bring a fish's soul back.</summary>
    public const string Receiver = "JieShou";

    public static List<GuideData> All() => new()
    {
        Tour(TavrixFrameworkV3.GuideConst.S1, "初入次元之海",
            Talk("欢迎", 0, null,
                "欢迎来到<color=green>次元之海</color>，船长！",
                "点一下船<color=green>旁边</color>（黄框里）的鱼，就会出海<color=green>捕鱼</color>。",
                "每次<color=green>捕捞成功</color>都会得到<color=green>飞行步数</color>：有步数时，点旁边的鱼，船就会直接开过去。"),
            Talk("图鉴", 1, null,
                "捕到的鱼魂会收进<color=green>图鉴</color>，集齐四个世界的鱼魂就是我们的终极目标！"),
            Talk("海洋等级", 0, "btnLevelSea",
                "<color=green>击败吞噬者</color>可以提升海洋等级，鱼也会随之长大。",
                "点<color=green>等级</color>随时查看海洋等级的说明。")),
        Tour(TavrixFrameworkV3.GuideConst.S2_1, "第一次合成",
            Talk("合成", 1, null,
                "看，海面上出现了<color=green>2级鱼</color>！",
                "三条相同的鱼连成一排就会<color=green>合成</color>更高一级的鱼，奖励也更丰厚。",
                "等海面<color=green>稳定</color>下来，再点船旁边的鱼吧！")),
        Tour(TavrixFrameworkV3.GuideConst.HC_1, "摸金模式",
            Talk("摸金", 0, null,
                "这里是<color=red>宝藏之海</color>：宝箱更多，危险也更大。",
                "捕捞失败时可以看广告<color=green>复活</color>，但次数有限；放弃就会<color=red>丢失</color>这次找到的宝物。",
                "把船开到<color=green>撤离点</color>，就能带着宝物回去换成金币。"),
            Talk("宝物袋", 1, "btnOpenTreasureBag",
                "找到的宝物都装在<color=green>宝物背包</color>里，点<color=green>宝物</color>随时查看！")),
        Tour(TavrixFrameworkV3.GuideConst.S2, "第一次捕鱼",
            Talk("渔场", 0, null,
                "这是你的<color=green>渔场</color>。发射器会朝着<color=green>准星</color>不停发射泡泡，虚线就是泡泡要走的路。",
                "头上带<color=yellow>★</color>的大鱼是<color=green>精英鱼</color>：泡泡打倒它，就会带上它的<color=green>鱼魂</color>。"),
            World("接收器", 0, Receiver,
                "泡泡必须带着精英鱼的鱼魂反弹回这个<color=green>接收器</color>，才算捕捞成功！点一下接收器。"),
            Talk("瞄准", 0, null,
                "按住<color=green>准星</color>拖动瞄准，让虚线穿过精英鱼、最后连到接收器；出海后也能接着拖。",
                "还可以点<color=green>方块</color>买模块放进渔场，改变泡泡的路线，要消耗<color=green>魔力</color>。"),
            Talk("出发", 1, "btnNext",
                "瞄准好了就点<color=green>出发</color>！鱼魂送到时，船旁会出现<color=green>目标达成!</color>")),
        Tour(TavrixFrameworkV3.GuideConst.S3, "镶嵌宝石",
            Talk("宝石", 1, null,
                "方舟有<color=green>四个宝石槽</color>：能量、坚韧、速度、炸裂，镶嵌宝石能强化它的能力。",
                "点一个槽位，下方就会列出能放进去的宝石；点宝石，再点<color=green>装备</color>就镶嵌好了。",
                "还没有宝石？去<color=green>海盗商店</color>用钻石买吧！")),
        Tour(TavrixFrameworkV3.GuideConst.S4, "鱼类图鉴",
            Pictures("图鉴说明",
                ("T/FishType/Fish0", "Fish0_1", "凡间鱼 · 1级", "四个世界各有一种鱼，每种从<color=green>1级</color>长到<color=green>12级</color>，图鉴里一共48张卡。"),
                ("T/FishType/Fish1", "Fish1_3", "地狱鱼 · 3级", "把鱼魂带回<color=green>接收器</color>，它的卡就会翻开；还没收集的卡背面朝上，画着问号。"),
                ("T/FishType/Fish2", "Fish2_5", "天使鱼 · 5级", "海洋等级越高，鱼的等级也越高，去更远的海域收集吧！")),
            Talk("收集度", 0, null,
                "每种鱼第一次收集都会翻开它的卡，<color=green>收集度</color>越高，奖励越多！")),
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

    /// <summary>A talk step pointing at a world object of the field: its last line waits for a tap on it.</summary>
    private static StepData World(string des, int box, string target, params string[] lines)
    {
        var s = Talk(des, box, target, lines);
        s.targetType = TargetType._3D;
        return s;
    }

    private static StepData Pictures(string des, params (string Sheet, string Name, string Title, string Text)[] sprites)
    {
        var s = new StepData { Des = des, stepType = StepType.img, imgWinType = 0 };
        foreach (var (sheet, name, title, text) in sprites)
            s.imgs.Add(new GuideImgData
            {
                sprite = Engine.Resources.ResourceHub.HasLoader ? TavrixFrameworkV3.ResDB.LoadSpriteMultiple(sheet, name) : null,
                title = title,
                text = text,
            });
        return s;
    }
}
