namespace Game;

// The scene parts the run drives: the field, its HUD, its spawners and its atoms.
public partial class T_Statues_Fishing_Ing
{
    /// <summary>The normal-mode run HUD: exactly a <see cref="UICtrl_Fishing"/>, never its HardCore subclass.</summary>
    public virtual UICtrl_Fishing? GetUICtrlFishing() => UIHudFinder.FindExact<UICtrl_Fishing>(rootObj);

    private void HandMapToHud(TavrixFrameworkV3.EvtParam map)
    {
        var hud = GetUICtrlFishing();
        if (hud != null) hud.evtParams = map;
    }

    protected virtual void PlayField() => rongLuGroupMgr.Play(aplicaitonSerivce.slotId ?? "", type, lv);

    protected virtual void CloseField() => rongLuGroupMgr.Close();

    /// <summary>Every atom in the scene, inactive ones too, dies at once.</summary>
    protected void KillAtoms() => KillAllAtoms(rootObj);

    public static void KillAllAtoms(Engine.Scene.SceneObject? anchor)
    {
        var world = anchor?.World ?? Engine.Scene.World.Current;
        foreach (var atom in world.FindAll<AtomCtrl>(true)) atom.Dead(0f);
    }

    protected virtual bool NoTargetLeft() => mCreateFishMgr.NoFish();

    protected virtual int TargetCount() => mCreateFishMgr.allFish.Count;
}
