/*
 * Keeps the sea-map HUD in step with the running game. Show fills the collection bar, starts the
 * tip loop and the music, and hiding stops the loop. Update refreshes the level label each frame
 * and then calls RefreshTitlePercent, which fetches the two numbers for the progress bar and
 * passes them to UpdateTitlePercentStepUI to draw. Those two methods and btnExit are virtual, so
 * UICtrl_SeaMap_HC can feed the same widgets from other data.
 */
using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The sea map's HUD "Panel_SeaMap": sea level, fish collection, the steps until the devourer comes, a tip
/// that changes every ten seconds of game time, and the ship, handbook, help, review, community and exit buttons.
/// </summary>
public partial class UICtrl_SeaMap : UIIniter
{
    public const string PanelName = "Panel_SeaMap";
    public const string Music = "Music/08 Seabed";
    public const float TipSeconds = 10f;

    [Inject] protected GlobalSerivce mGlobalSerivce = null!;
    [Inject] protected ApplicaitonSerivce mAplicaitonSerivce = null!;
    [Inject] protected BlockGridMgr mBlockGridMgr = null!;

    public Image? imgPercent;
    public Label? txtDesc;
    public Label? txtLevel;
    public Image? imgBossStep;
    public Label? txtBossStep;

    public string[] tipStrings;
    /// <summary>
    /// Index of the tip to show next, not of the one on screen.
    /// </summary>
    public int currentTipIndex;
    private Routine? _tipRoutine;
    // The labels are refreshed every frame; their texts are rebuilt only when the numbers change.
    private int _shownLevel = -1;
    /// <summary>
    /// Real counts are not expected to be -1, so the first refresh writes the text.
    /// </summary>
    private int _shownCurrent = -1, _shownTotal = -1;
    private bool _shownDevourer;

    public UICtrl_SeaMap()
    {
        tipStrings = new[]
        {
            "你可以<color=green>拖动地图</color>查看这整个次元之海哦",
            "我们的终极<color=green>目标</color>：是<color=green>集齐</color>4个世界<color=green>鱼类的灵魂</color>",
            "次元之海会千变万化，等待它<color=green>稳定</color>下来，我们就可以<color=green>航行</color>啦！",
            "每次我们<color=green>消灭吞噬者</color>，海洋<color=green>格子的等级</color>就会<color=green>提升</color>，但它也会长大",
            "用<color=green>不同图形打开宝箱</color>会有<color=green>不同奖励</color>哦",
            "你<color=green>退出次元</color>，然后使用<color=green>不同方舟</color>去<color=green>不同次元冒险</color>哦",
        };
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow)
        {
            StopTipUpdate();
            return;
        }
        // The bar is filled only at a show, while the percentage label beside it is kept current
        // by its own component.
        if (imgPercent != null) imgPercent.FillAmount = mAplicaitonSerivce.GetFishHandbookPercent();
        StartTipUpdate();
        SoundMgr.Current.PlayMusicByStack(Music, GameCfgVo.Volume_Music, false);
        ShowSonUI();
    }

    protected override void Update()
    {
        base.Update();
        if (mAplicaitonSerivce == null) return;
        // Counted from 1: with none of the item the level is 1, the same as the text the builder
        // puts in.
        var level = mAplicaitonSerivce.GetItemCount(ItemID.HaiYangZhiXin) + 1;
        if (txtLevel != null && level != _shownLevel)
        {
            _shownLevel = level;
            txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "等级：{0}", level);
        }
        RefreshTitlePercent();
    }

    // The base's disable behaviour is not wanted here.
    protected override void OnDisable() { }

    public virtual void RefreshTitlePercent()
    {
        // Until the grid has a block generator there are no steps to show, and the bar keeps its
        // last state.
        if (mBlockGridMgr?.mBlockGenerator == null) return;
        // A thresholds map without the devourer's entry counts as 0 rather than failing every frame.
        GameCfgVo.BlockCreateStepThresholds.TryGetValue(CBlock2Type.Eye, out var total);
        UpdateTitlePercentStepUI(mBlockGridMgr.mBlockGenerator.GetSpecialBlockStepCount(CBlock2Type.Eye), total);
    }

    public virtual void UpdateTitlePercentStepUI(int current, int total)
    {
        // The cast avoids integer division: 12 of 30 gives 0.4, not 0. A total of 0 gives an empty
        // bar instead of a division by zero.
        if (imgBossStep != null) imgBossStep.FillAmount = total > 0 ? (float)current / total : 0f;
        if (txtBossStep == null) return;
        // The fight message also stays up while a devourer is on the board, even if the step count
        // is below the total again. That can change with both numbers unchanged, so the flag is
        // part of the comparison below.
        var devourer = current >= total || mBlockGridMgr.HasBlockByType(CBlock2Type.Eye);
        if (current == _shownCurrent && total == _shownTotal && devourer == _shownDevourer) return;
        (_shownCurrent, _shownTotal, _shownDevourer) = (current, total, devourer);
        txtBossStep.Text = devourer ? "击退吞噬者吧!" : string.Format(CultureInfo.InvariantCulture, "吞噬者出现:{0}/{1}", current, total);
    }

    public void StartTipUpdate()
    {
        // Stopping first keeps a second show from leaving two loops running, which would change
        // tips too often.
        StopTipUpdate();
        // The loop waits before its first change, so the first tip has to be set here.
        UpdateTipText();
        _tipRoutine = StartRoutine(TipUpdateLoop());
    }

    public void StopTipUpdate()
    {
        // Once the scene object is gone there is nothing to stop the routine on, and only the
        // handle is dropped.
        if (_tipRoutine != null && SceneObject != null) StopRoutine(_tipRoutine);
        _tipRoutine = null;
    }

    private IEnumerator TipUpdateLoop()
    {
        while (true)
        {
            yield return new WaitSeconds(TipSeconds);
            UpdateTipText();
        }
    }

    public void UpdateTipText()
    {
        if (txtDesc == null || tipStrings.Length == 0) return;
        // tipStrings can be replaced by a shorter array while the index stays, so the index is
        // checked before use. With six tips, index 5 shows the last one and (5 + 1) % 6 brings
        // back the first.
        if (currentTipIndex >= tipStrings.Length) currentTipIndex = 0;
        txtDesc.Text = tipStrings[currentTipIndex];
        currentTipIndex = (currentTipIndex + 1) % tipStrings.Length;
    }

    public void btnLevelSea() => DigUtils.Dig_OneBtn("海洋等级",
        "<color=green>击败吞噬者</color>可以提升海洋<color=green>格子的等级</color>，<color=green>鱼</color>也会<color=green>长大</color>哦");

    public void btnShip() => MsgHelperFunc.OpenUI("Panel_Ship");

    public void btnBag_Fish() => MsgHelperFunc.OpenUI(UICtrl_Handbook.PanelName);

    public void btnReView() => LinkButtons.OpenStoreReview(ConfigConst.StoreGameId);

    public void btnQQ() => LinkButtons.Open(ConfigConst.QQUrl);

    public virtual void btnExit()
    {
        // The save comes before the event, so it is done before the state machine reacts to the
        // exit.
        mGlobalSerivce.Save();
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.ExitAndSave));
    }
}
