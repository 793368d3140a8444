/*
 * Each time the panel is shown it searches the world for chests, keeps them in lootInSea and
 * writes one rich text built by GetInfoDesc. The text is a snapshot: chests that come or go while
 * the panel is open do not change it until the next show.
 */
using System.Text;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The odds of the chests swimming in the HardCore field: name, level, description and top-drop rate of each.</summary>
public partial class UICtrl_LootInfo : UIIniter
{
    public const string PanelName = "Panel_LootInfo";
    public const string NoChestText = "没有可用的宝箱信息";

    [Inject] protected TreasureSevice treasureSevice = null!;

    public Label txtInfoDesc = null!;
    public TreasureLoot[] lootInSea = Array.Empty<TreasureLoot>();

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFrontOfAll(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        var found = SceneObject.World.FindAll<TreasureLoot>(false);
        lootInSea = found.ToArray();
        txtInfoDesc.Text = GetInfoDesc(lootInSea);
    }

    public string GetInfoDesc(TreasureLoot[]? loots)
    {
        // Null and an empty array both give the fallback line, without heading or footer.
        if (loots == null || loots.Length == 0) return NoChestText;
        var sb = new StringBuilder();
        sb.Append("<size=46>战利品信息</size>\n\n");
        foreach (var chest in loots)
        {
            var d = chest.data;
            // A chest without data still gets its entry: with lv 3 it reads as an empty name
            // followed by "(Lv.3):".
            sb.Append(string.Format("<color=yellow>{0}</color> (Lv.{1}):", d?.name ?? "", d?.lv ?? chest.lv)).Append('\n');
            sb.Append(d?.desc ?? "").Append('\n');
            sb.Append("直接掉落<color=red>最高极品</color>率：<color=green>")
                .Append(StringUtils.GetShortPercentNumberCN(treasureSevice.GetTopTreasureRate(chest)))
                .Append("</color>\n\n");
        }
        sb.Append("不同<color=green>等级</color>的宝箱<color=green>爆率</color>会有<color=green>巨大差异</color>\n");
        return sb.ToString();
    }
}
