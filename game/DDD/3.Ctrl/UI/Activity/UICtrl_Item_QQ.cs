using TavrixFrameworkV3;

namespace Game;

/// <summary>The community invitation: the chat group's number and a button opening its invitation link.</summary>
public class UICtrl_Item_QQ : UICtrl_ActivityItemBase
{
    public const string DescTail = ",Q群友军将获得<color=green>专属奖励</color>福利哦";

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow) SetDesc(ConfigConst.QQ + DescTail);
    }

    public void btnQQ() => LinkUtils.OpenURL(ConfigConst.QQUrl);
}
