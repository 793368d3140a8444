using System.Globalization;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;

namespace Game;

/// <summary>The small collection label beside the sea-map HUD: the share of the 48 fish souls collected.</summary>
public class UICtrl_FishGetedInfoMini : Component
{
    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;

    public Label? txtShouji;
    private int _shown = -1;

    protected override void Start() { }

    protected override void Update()
    {
        if (aplicaitonSerivce == null || txtShouji == null) return;
        var percent = (int)(aplicaitonSerivce.GetFishHandbookPercent() * 100);
        if (percent == _shown) return;
        _shown = percent;
        txtShouji.Text = string.Format(CultureInfo.InvariantCulture, "收集度:{0}%", percent);
    }
}
