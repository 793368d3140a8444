namespace Game;

// The scene parts the run editor drives: the board's top level, the fishing field, the HUD and the chests.
public partial class T_Statues_Fishing_Editor
{
    protected virtual int GetMaxBlockLv() => 1;

    protected virtual void ClearTreasures() { }

    protected virtual void HandMapToHud(TavrixFrameworkV3.EvtParam map) { }

    protected virtual void PrepareField(Suits type, int lv) { }

    protected virtual void CloseField() { }
}
