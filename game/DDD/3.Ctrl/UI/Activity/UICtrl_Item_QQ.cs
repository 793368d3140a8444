using TavrixFrameworkV3;

namespace Game;

/// <summary>The community invitation: the chat group's number and a button opening its invitation link.</summary>
public class UICtrl_Item_QQ : UICtrl_ActivityItemBase
{
    public const string DescTail = "Q群友军将获得<color=green>专属奖励</color>福利哦";

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow) SetDesc(Desc(ConfigConst.QQ));
    }

    /// <summary>The group's number and the pitch; without a number only the pitch, never a dangling comma.</summary>
    public static string Desc(string? qq) => string.IsNullOrWhiteSpace(qq) ? DescTail : qq.Trim() + "," + DescTail;

    public void btnQQ() => LinkButtons.Open(ConfigConst.QQUrl);
}
