/*
 * Runs a ten-second retry window on top of the base fishing HUD. Show stamps the start time and
 * reveals the button, and each RongLuTimeCounter event then refreshes the countdown through
 * HandleButtonVisibility.
 */
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The HardCore run's HUD "Panel_Fishing_HC": adds a retry button open for the first seconds of game time.</summary>
public partial class UICtrl_Fishing_HC : UICtrl_Fishing
{
    public new const string PanelName = "Panel_Fishing_HC";
    public const string RetryGoneText = "后悔药没了";

    public SceneObject? btnReTry;
    public Label? txtBtnRetry;
    public float buttonAvailableTime = 10f;
    public bool isButtonHidden;
    public float gameStartTime;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        isButtonHidden = false;
        gameStartTime = (float)Time.TimeSinceStart;
        btnReTry?.SetActive(true);
    }

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        // The payload must be a boxed float; a message carrying any other type, or null, is
        // dropped here and leaves the label unchanged.
        if (msg.name != Evts.RongLuTimeCounter || msg.dataObj_0 is not float left) return;
        HandleButtonVisibility();
        if (left < GameCfgVo.Ad2AtLastSec) Try2ShowDig();
    }

    public void HandleButtonVisibility()
    {
        if (btnReTry == null || txtBtnRetry == null) return;
        // Shown at 100 and now at 103.2, 6.8 remains and the label reads 7. At 110 the remainder
        // is 0, so the button is hidden once and the flag stops later events from hiding it again.
        var remaining = buttonAvailableTime - ((float)Time.TimeSinceStart - gameStartTime);
        if (remaining <= 0)
        {
            if (!isButtonHidden)
            {
                btnReTry.SetActive(false);
                isButtonHidden = true;
            }
            txtBtnRetry.Text = RetryGoneText;
            return;
        }
        txtBtnRetry.Text = isButtonHidden ? RetryGoneText : string.Format("重开({0}s后不可用)", (int)MathF.Ceiling(remaining));
    }

    protected override Dictionary<ItemID, int> DebugItems()
    {
        var items = base.DebugItems();
        if (Utils.isEditor()) items[ItemID.TreasureLoot_lv_1] = 1;
        return items;
    }
}
