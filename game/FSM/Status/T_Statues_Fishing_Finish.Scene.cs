namespace Game;

// The scene parts the run finish drives: the card screen, the chests and the atoms.
public partial class T_Statues_Fishing_Finish
{
    /// <summary>Shows the cards on the card screen; <paramref name="onClickOK"/> runs when the player confirms.</summary>
    protected virtual void ShowCards(List<FishCardGetByHarpoonTO> cards, Action onClickOK)
    {
        cardScreen.SetGetedData(cards);
        cardScreen.onClickOK = onClickOK;
    }

    protected virtual void ClearTreasures() => createTreasureMgr.ClearAll();

    protected void KillAtoms() => T_Statues_Fishing_Ing.KillAllAtoms(rootObj);
}
