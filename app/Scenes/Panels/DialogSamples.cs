/*
 * Picks one of three DigUtils calls by the requested panel name and gives it fixed texts.
 */
using Game;

namespace App.Scenes;

/// <summary>The tip, the two-button dialog and the bottle dialog with the texts the game shows them with.</summary>
public sealed class DialogSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } =
        new[] { UICtrl_Tipes.PanelName, UICtrl_TipesWithAction.PanelName, UICtrl_MIB.PanelName };

    public override void Open(string panel, GameInstaller installer)
    {
        // PanelSample.Find matches names ignoring case and the caller's spelling is passed on, so
        // the comparison here must ignore case too. The final else takes the one name left,
        // UICtrl_MIB.
        if (string.Equals(panel, UICtrl_Tipes.PanelName, StringComparison.OrdinalIgnoreCase))
            DigUtils.Dig_OneBtn("钻石", "买<color=green>方块</color>,<color=green>装备</color>就靠它了。可以在<color=green>消除格子</color>,<color=green>战斗胜利</color>,<color=green>开箱</color>获得哦", null);
        else if (string.Equals(panel, UICtrl_TipesWithAction.PanelName, StringComparison.OrdinalIgnoreCase))
            DigUtils.Dig_TwoBtn("新游戏", "是否开始一个新的次元？多个次元可以并行游玩", "新的旅途", "取消", null, null);
        else
            DigUtils.Dig_MsgInBottle("漂流瓶", "海浪送来一只漂流瓶，里面的纸条写着：\n“往东三格，有<color=#C9821B>宝藏</color>。”", "收下", null);
    }
}
