/*
 * Reuses the normal run editor with another panel, HUD type and target routine, which the
 * inherited OnEnter reaches through virtual members.
 */
using System.Collections;
using Engine.Scene;

namespace Game;

/// <summary>The HardCore run editor: the targets are fish first, then chests.</summary>
public class T_Statues_Fishing_Editor_HC : T_Statues_Fishing_Editor
{
    public T_Statues_Fishing_Editor_HC(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    protected override string PanelName => "Panel_Editor_HC";

    public override UICtrl_Editor? GetEditorUI() => UIHudFinder.FindExact<UICtrl_Editor_HC>(rootObj);

    public override IEnumerator CreateFloatingObj(Suits type, int lv)
    {
        // Stepping the base routine by hand keeps its wait and both requests in the single routine
        // that OnQuit stops.
        var e = base.CreateFloatingObj(type, lv);
        while (e.MoveNext()) yield return e.Current;
        MsgHelperFunc.StartTreasureCreate(lv);
    }
}
