using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The in-game HUDs over their worlds: starts a world, walks the flow to the sea map, the run editor or the
/// run, and opens the HUD's dialogs (the module shop, the chest odds, the handbook, the fail dialog) over them.
/// </summary>
public sealed class HudSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[]
    {
        UICtrl_SeaMap.PanelName, UICtrl_SeaMap_HC.PanelName, UICtrl_Handbook.PanelName,
        UICtrl_Editor.PanelName, UICtrl_Editor_HC.PanelName, UICtrl_Model.PanelName, UICtrl_LootInfo.PanelName,
        UICtrl_Fishing.PanelName, UICtrl_Fishing_HC.PanelName, "Panel_Fishing_Pause", UICtrl_HC_Fail.PanelName,
    };

    public override void Open(string panel, GameInstaller installer)
    {
        var walker = new SceneObject("HudWalker").AddComponent<HudWalker>();
        walker.Installer = installer;
        walker.Target = Panels.First(p => string.Equals(p, panel, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>One step of the walk per few frames, so each state settles before the next event.</summary>
    private sealed class HudWalker : Component
    {
        public GameInstaller Installer = null!;
        public string Target = "";
        private int _frame;

        private bool HardCore => Target.EndsWith("_HC", StringComparison.Ordinal) || Target is UICtrl_LootInfo.PanelName or UICtrl_HC_Fail.PanelName;
        private bool ToEditor => Target.StartsWith("Panel_Editor", StringComparison.Ordinal) || Target is UICtrl_Model.PanelName or UICtrl_LootInfo.PanelName || ToRun;
        private bool ToRun => Target.StartsWith("Panel_Fishing", StringComparison.Ordinal) || Target == UICtrl_HC_Fail.PanelName;

        protected override void Update()
        {
            var fsm = T_FsmMgr.instance!;
            switch (_frame++)
            {
                case 0:
                    var app = Installer.Container.Resolve<ApplicaitonSerivce>();
                    if (HardCore) Installer.Container.Resolve<WorldStarter>().NewGameHC(Suits.Hearts);
                    else Installer.Container.Resolve<WorldStarter>().NewGame(Suits.Hearts);
                    Grant(app);
                    // The efficiency buff running, so its badge shows beside the offers under the board.
                    if (Target == UICtrl_SeaMap.PanelName) Installer.Container.Resolve<ActiviyService>().XiaoLv_Start();
                    break;
                case 20:
                    if (Target.StartsWith("Panel_SeaMap", StringComparison.Ordinal)) ShowProgress();
                    if (Target == UICtrl_Handbook.PanelName) MsgHelperFunc.OpenUI(Target);
                    if (ToEditor) fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, new EvtParam { ["type"] = Suits.Hearts, ["lv"] = 2 }));
                    break;
                case 40:
                    if (Target == UICtrl_Model.PanelName) MsgHelperFunc.OpenUI(Target);
                    if (Target == UICtrl_LootInfo.PanelName) Installer.uiCtrl!.GetComponentInChildren<UICtrl_Editor_HC>(true)!.btnLootInfo();
                    if (ToRun) fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, fsm.GetCurrStatusParam()));
                    break;
                case 60:
                    if (Target == "Panel_Fishing_Pause") Installer.uiCtrl!.GetComponentInChildren<UICtrl_Fishing>(true)!.btnPause();
                    if (Target == UICtrl_HC_Fail.PanelName)
                    {
                        T_Statues_SeaMap_HC.rebornCount = 1;
                        var fail = Installer.uiCtrl!.GetComponentInChildren<UICtrl_HC_Fail>(true)!;
                        fail.isCanReborn = true;
                        MsgHelperFunc.OpenUI(Target);
                    }
                    break;
            }
        }

        /// <summary>Steps toward the devourer and the collection bar filled from the granted fish.</summary>
        private void ShowProgress()
        {
            var gen = Installer.Container.Resolve<BlockGridMgr>().mBlockGenerator;
            if (gen != null) gen.specialBlockStepCounters[CBlock2Type.Eye] = 9;
            var huds = Installer.uiCtrl!.GetComponentsInChildren<UICtrl_SeaMap>(true);
            foreach (var h in huds) if (h.IsShow()) h.Show(true);
        }

        /// <summary>Some modules, caught fish, a few treasures and a higher sea, so the HUDs show real numbers.</summary>
        private void Grant(ApplicaitonSerivce app)
        {
            app.AddItem(ItemID.fk_jiaqiang, 3);
            app.AddItem(ItemID.fk_fantan, 2);
            app.AddItem(ItemID.fk_jiasu, 1);
            app.AddItem(ItemID.HaiYangZhiXin, 2);
            for (var r = 1; r <= 7; r++) app.TalkFishCard(Suits.Hearts, r);
            for (var r = 1; r <= 3; r++) app.TalkFishCard(Suits.Diamonds, r);
            if (!HardCore) return;
            var t = Installer.Container.Resolve<TreasureSevice>();
            var book = t.GetTreasureHandBook();
            for (var i = 0; i < 4 && i < book.Count; i++) t.AddTreasure(book[i].itemId, 2);
        }
    }
}
