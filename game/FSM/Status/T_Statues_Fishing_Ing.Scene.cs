namespace Game;

// The scene parts the run drives: the field, its HUD, its spawners and its atoms.
public partial class T_Statues_Fishing_Ing
{
    protected virtual void HandMapToHud(TavrixFrameworkV3.EvtParam map) { }

    protected virtual void PlayField() { }

    protected virtual void CloseField() { }

    protected virtual void KillAtoms() { }

    protected virtual bool NoTargetLeft() => false;

    protected virtual int TargetCount() => 0;
}
