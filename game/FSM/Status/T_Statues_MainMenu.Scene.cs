using Engine.Injection;

namespace Game;

// The scene parts the main menu drives: the fishing fields, the board, the world list and the red dots.
public partial class T_Statues_MainMenu
{
    private void EnterFields() => rongLuGroupMgr.Init();

    private void EnterBoard()
    {
        mBlockGridMgr.Show();
        mBlockGridMgr.StopAndClear();
    }

    private void QuitBoard() => mBlockGridMgr.StopAndClear();

    [Inject] private UICtrl_Panel_Slot mUICtrl_Panel_Slot = null!;

    /// <summary>A first run starts a normal world with the starting ship once the world list shows.</summary>
    private void StartFirstWorld() => mUICtrl_Panel_Slot.OnShowed = () => mUICtrl_Panel_Slot.NewGame(Suits.Diamonds);

    private static void SetRadPoints(bool on) => UICtrl_RadPointCtrl.RadPointCtrlEnable = on;
}
