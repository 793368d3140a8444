using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The HardCore loss dialog "Panel_HC_Fail": holds the game paused while it is up, and offers to give up or,
/// while revives are left, to revive for a rewarded video. The run state sets both actions before opening it.
/// </summary>
public partial class UICtrl_HC_Fail : UIIniter
{
    public const string PanelName = "Panel_HC_Fail";

    public SceneObject btnRebornObj = null!;
    public Label txtRebornCount = null!;
    public bool isCanReborn;
    public Action? OnClickEsc { get; set; }
    public Action? OnClickReborn { get; set; }

    // The one enabling at start-up, before the panel hides itself, is not the dialog coming up.
    protected override void OnEnable()
    {
        if (lastShow != null) Time.TimeScale = 0f;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (lastShow != null) Time.TimeScale = 1f;
        base.OnDisable();
    }

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        btnRebornObj.SetActive(isCanReborn);
        txtRebornCount.Text = string.Format("{0}/{1}", T_Statues_SeaMap_HC.rebornCount, GameCfgVo.HC_MaxRebornCount);
    }

    public void btnEscape() => OnClickEsc?.Invoke();

    public void btnReborn() => OnClickReborn?.Invoke();
}
