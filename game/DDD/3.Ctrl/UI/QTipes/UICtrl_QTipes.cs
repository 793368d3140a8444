/*
 * Drives the story tab. Show refills the list through ReflushUI, which has GetItemVo gather each
 * chain's stories, then adds up the revealed ones and gives that total to the timed gift. Init
 * creates the gift through the lazy Gift property, while the update methods touch the _gift field,
 * so they never create it themselves.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The story tab: one group per story chain with its progress and revealed stories, chains with the most
/// revealed first, and the drift-bottle gift that grows with the number of revealed stories.
/// </summary>
public partial class UICtrl_QTipes : UIList<QTipesItemUIVo, UIItem_QTipes>, IOnUpdateable
{
    public const string KEY_CD = "UICtrl_QTipes";

    [Inject] public StoryService storyService = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;
    [Inject] public LoopCDService loopGiftService = null!;
    public SceneObject? txtNoData;
    public UICtrl_DailyGet? mUICtrl_DailyGet;
    private TimedGift? _gift;

    /// <summary>
    /// Created on first use and then kept. The services go in as functions, so the injected fields
    /// are read when the gift asks for them, not when it is constructed.
    /// </summary>
    public TimedGift Gift => _gift ??= new TimedGift(KEY_CD, "双倍_漂流瓶礼包", () => loopGiftService, () => globalSerivce, SceneObject);

    /// <summary>
    /// No bus event is claimed, so the groups are rebuilt when Show or ReflushUI runs, not by a
    /// message.
    /// </summary>
    public override bool IsMyEvt(Evts evt) => false;

    public override void OnEvt(BusMsg msg) { }

    public override void Init()
    {
        base.Init();
        Gift.InitGift();
    }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        var groups = ReflushUI();
        mUICtrl_DailyGet = GetComponentInChildren<UICtrl_DailyGet>(true);
        // Both functions below capture this total, so amount and text agree until the next Show.
        // Chains with 3, 2 and 0 revealed stories give 5: the text names 5 * GoldPerStory, and k =
        // 2 yields twice that.
        var total = 0;
        for (var i = 0; i < groups.Count; i++) total += groups[i].list.Count;
        Gift.SetGift(mUICtrl_DailyGet, k => k * total * GameCfgVo.GoldPerStory,
            () => string.Format(CultureInfo.InvariantCulture, "您已经解锁了{0}个漂流瓶,可以获得{1}G", total, total * GameCfgVo.GoldPerStory));
        Gift.Refresh();
    }

    /// <summary>Builds the groups, fills the list and returns them.</summary>
    public List<QTipesItemUIVo> ReflushUI()
    {
        var groups = new List<QTipesItemUIVo>();
        // Without the service or a current player the groups stay empty, which shows the no-data
        // message and clears the list instead of failing.
        if (storyService != null && PlayerData.curr != null)
        {
            var chains = storyService.GetTrueIdxData();
            var stories = storyService.GetAllHeroStorys();
            for (var i = 0; i < chains.Count; i++) groups.Add(GetItemVo(chains[i], stories));
            // Comparing b with a sorts in descending order. List.Sort is not stable, so chains
            // with equal counts have no guaranteed order among themselves.
            groups.Sort(static (a, b) => b.list.Count.CompareTo(a.list.Count));
        }
        txtNoData?.SetActive(groups.Count == 0);
        SetData(groups.ToArray(), null);
        return groups;
    }

    /// <summary>One chain's group: its stories counted, the revealed ones in ascending order.</summary>
    public QTipesItemUIVo GetItemVo(TrueIdxCfgVo chain, List<StoryCfgVo> stories)
    {
        var vo = new QTipesItemUIVo { title = chain.trueName };
        for (var i = 0; i < stories.Count; i++)
        {
            var s = stories[i];
            if (s.trueId != chain.id) continue;
            // Counted before the reveal check, so hidden stories belong to the total: a chain of 5
            // with 2 revealed shows as 2/5.
            vo.totleTipeCount++;
            if (storyService.IsStoryRevealed(s.storyId))
                vo.list.Add(new QTipesItemListVo { storyId = s.storyId, title = s.title, content = s.talk, sort = s.sort });
        }
        vo.list.Sort(static (a, b) => a.sort.CompareTo(b.sort));
        return vo;
    }

    public override bool Need2RadPoint() => mUICtrl_DailyGet != null && mUICtrl_DailyGet.canGet;

    public void OnClickClose() => Show(false);

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        _gift?.Refresh();
    }

    public void OnUpdate() { }

    public void OnUpdatePerSecond() => _gift?.Refresh();
}
