using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The activities panel ("Panel_GetGActivies"): one card per account-wide activity. Showing it shows every
/// card; it wants a red dot when any card below <see cref="TargetUI"/> wants one.
/// </summary>
public partial class UICtrl_GetGActivies : UIIniter
{
    public const string PanelName = PanelNames.Panel_GetGActivies;

    public SceneObject? TargetUI;
    public UIIniter[]? hasPOIArray;

    public override bool IsMyEvt(Evts evt) => false;

    public override void OnEvt(BusMsg msg) { }

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (isShow) ShowSonUI();
    }

    public override bool Need2RadPoint()
    {
        if (TargetUI == null) return false;
        hasPOIArray ??= TargetUI.GetComponentsInChildren<UIIniter>(true).ToArray();
        var self = TargetUI.GetComponent<UIIniter>();
        for (var i = 0; i < hasPOIArray.Length; i++)
        {
            var p = hasPOIArray[i];
            if (p == self) continue;
            if (p.Need2RadPoint()) return true;
        }
        return false;
    }
}
