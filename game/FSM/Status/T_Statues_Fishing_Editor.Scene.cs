namespace Game;

// The scene parts the run editor drives: the board's top level, the fishing field, the HUD and the chests.
public partial class T_Statues_Fishing_Editor
{
    protected virtual int GetMaxBlockLv() => mBlockGridMgr.GetMaxBlockLv();

    protected virtual void ClearTreasures() => createTreasureMgr.ClearAll();

    /// <summary>The ship record of the run, shown by the current field's ship view.</summary>
    protected virtual void SetShip(ShipInfoVo info) =>
        rongLuGroupMgr.curr?.GetComponentInChildren<ShipCtrl>(true)?.SetModel(info);

    /// <summary>The normal-mode editor HUD: exactly a <see cref="UICtrl_Editor"/>, never its HardCore subclass.</summary>
    public virtual UICtrl_Editor? GetEditorUI() => UIHudFinder.FindExact<UICtrl_Editor>(rootObj);

    private void HandMapToHud(TavrixFrameworkV3.EvtParam map)
    {
        var hud = GetEditorUI();
        if (hud != null) hud.evtParams = map;
    }

    /// <summary>Shows the fields, opens the HUD and puts the field of the run's kind into editing.</summary>
    protected virtual void PrepareField(Suits type, int lv)
    {
        rongLuGroupMgr.Show();
        ShowUI();
        rongLuGroupMgr.Init();
        rongLuGroupMgr.SetCurr(aplicaitonSerivce.slotId ?? "", type, lv);
        rongLuGroupMgr.EditorMode();
    }

    protected virtual void CloseField() => rongLuGroupMgr.Close();
}
