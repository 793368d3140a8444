using System.Globalization;
using Engine.Scene;
using TavrixFrameworkV3;
using Tips;

namespace Game;

/// <summary>
/// Which bus messages make a banner: the start, win and loss of a run, the editor, the happy time, landing
/// and flying, new bottles, the buff, level-ups, the last seconds and the sea and ship level-ups of a reward.
/// Some play their sound at once, others let the banner carry it. While a tour shows, the banners wait.
/// </summary>
public static class BigTipesHandler
{
    public const string UiGroup = "UI";
    public const string EditorText = "部署你的捕鱼模块!";

    public static void Handle(BusMsg m, UIItem_BigTipes tips, SceneObject? soundSource)
    {
        switch (m.name)
        {
            case Evts.StartFishing: Now(tips, "开始捕捞....", "S/Opening Magic Chest 15", soundSource); break;
            case Evts.GameWin: Now(tips, "捕捞成功!", "S/Opening Magic Chest 16", soundSource); break;
            case Evts.GameLose: Now(tips, "捕捞失败!", "S/warnning", soundSource); break;
            case Evts.EditorStart: tips.PlayAinm(EditorText, ""); break;
            // A tour's boxes and the banner share the upper screen: the tour speaks first.
            case Evts.ShowGuide: tips.Hold(true); break;
            case Evts.EndGuide: tips.Hold(false); break;
            case Evts.FishAllDone: Now(tips, "全部清空,进入Happy时间!", "S/Opening Magic Chest 17", soundSource); break;
            case Evts.Ship_LandOrFly:
                tips.PlayAinm(IsLand(m.dataObj_0) ? "准备捕鱼" : "跳格模式", "");
                break;
            case Evts.MIB_GetNew: tips.PlayAinm("获得新的漂流瓶", ""); break;
            case Evts.Buff_Eff: tips.PlayAinm("财神附体", ""); break;
            case Evts.HeroLevelUp: tips.PlayAinm("升级完毕", ""); break;
            case Evts.LastXSecond:
                tips.PlayAinm(string.Format(CultureInfo.InvariantCulture, "最后{0}秒", m.dataObj_0), "");
                break;
            case Evts.ItemGet:
                if (m.dataObj_0 is not List<ItemVo> items) break;
                for (var i = 0; i < items.Count; i++)
                {
                    if (items[i].id == ItemID.HaiYangZhiXin)
                    {
                        tips.PlayAinm("海洋升级了!", "S/openLoot");
                        DigUtils.Dig_OneBtn("吞噬者被击败", "吞噬者会<color=green>成长</color>并<color=green>杀回来</color>，<color=green>趁这段时间积累实力</color>吧", null);
                    }
                    else if (items[i].id == ItemID.FangZhouZhiXin) tips.PlayAinm("方舟升级了!", "S/openLoot");
                }
                break;
        }
    }

    private static bool IsLand(object? o) => o switch
    {
        FlyState s => s == FlyState.Land,
        int i => i == (int)FlyState.Land,
        _ => false,
    };

    private static void Now(UIItem_BigTipes tips, string text, string sound, SceneObject? source)
    {
        tips.PlayAinm(text, "");
        SoundMgr.Instance?.PlaySound(UiGroup, sound, source, 1f);  // plays only when a sound manager exists
    }
}
