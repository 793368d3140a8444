namespace Game;

// The scene parts the run finish drives: the card screen, the chests and the atoms.
public partial class T_Statues_Fishing_Finish
{
    /// <summary>Shows the cards on the card screen; <paramref name="onClickOK"/> runs when the player confirms.</summary>
    protected virtual void ShowCards(List<FishCardGetByHarpoonTO> cards, Action onClickOK)
    {
        var screen = CardScreen();
        if (screen == null)
        {
            onClickOK();
            return;
        }
        screen.SetGetedData(cards);
        screen.onClickOK = onClickOK;
    }

    private static UICtrl_GetCard? CardScreen()
    {
        var all = TavrixFrameworkV3.UIMgr.uiIniterComponents;
        for (var i = 0; i < all.Length; i++)
            if (all[i] is UICtrl_GetCard c) return c;
        return null;
    }

    protected virtual void ClearTreasures() => createTreasureMgr.ClearAll();

    protected void KillAtoms() => T_Statues_Fishing_Ing.KillAllAtoms(rootObj);
}
