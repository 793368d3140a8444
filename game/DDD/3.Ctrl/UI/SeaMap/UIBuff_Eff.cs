using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The efficiency-buff badge: shown while the buff is on, checked once a second; a tap explains it.</summary>
public partial class UIBuff_Eff : UIIniter, IOnUpdateable
{
    public const string PanelName = "UIBuff_Eff";

    [Inject] protected ActiviyService activiyService = null!;

    public void OnUpdate() { }

    public void OnUpdatePerSecond()
    {
        if (activiyService == null) return;
        var on = activiyService.XiaoLv_Enable();
        if (on != SceneObject.ActiveSelf) Show(on);
    }

    public void btnShowHelp() => DigUtils.Dig_OneBtn("财神附体", "在次元内获得钻石将翻倍");
}
