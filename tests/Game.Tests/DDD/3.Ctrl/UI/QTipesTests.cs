/*
 * Checks the story tab, which lists story chains with their revealed stories, and the daily gift
 * that depends on how many are revealed. Tests reveal stories in the domain first and call Story
 * afterwards, so the tab is filled from that state. With nothing revealed the gift pays a base
 * amount directly; with some revealed a dialog states the larger sum.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class QTipesTests : GameFixture
{
    private readonly Screens _ui;

    public QTipesTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
    }

    /// <summary>
    /// Switches the menu to the story tab and runs three frames before handing out the panel.
    /// </summary>
    private UICtrl_QTipes Story()
    {
        MsgHelperFunc.MenuTo(TabType.PanelStory, null);
        Host.Frames(3);
        return _ui.Panel<UICtrl_QTipes>();
    }

    private StoryService Stories => Resolve<StoryService>();

    [Fact]
    public void With_nothing_revealed_every_chain_is_listed_empty_and_the_gift_pays_the_base_at_once()
    {
        var tab = Story();
        var chains = Stories.GetTrueIdxData();
        Assert.Equal(chains.Count, tab.listData.Count);
        Assert.All(tab.listData, r => Assert.True(r.objNoOne.ActiveSelf));
        Assert.False(tab.txtNoData!.ActiveSelf);
        // The gold is measured before the gift, so the check does not depend on the starting
        // amount.
        var gold = Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold);
        // The handler is called directly and no frame follows, so the payment must be made within
        // the call.
        tab.mUICtrl_DailyGet!.btnGetBox();
        Assert.Equal(gold + GameCfgVo.GoldGiftBase, Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold));
    }

    [Fact]
    public void Chains_with_more_revealed_stories_come_first_with_their_stories_in_order_and_the_gift_counts_them()
    {
        var all = Stories.GetAllHeroStorys();
        var chains = Stories.GetTrueIdxData();
        Assert.True(chains.Count >= 2);
        // One story of the first chain, three of the second.
        var first = all.FindAll(s => s.trueId == chains[0].id);
        var second = all.FindAll(s => s.trueId == chains[1].id);
        Stories.storyDomain.TakeStoryById(first[0].storyId);
        // Revealed from the last to the first, so that the order of revealing differs from the
        // list order. The chain needs at least three stories, or the index fails.
        for (var i = 2; i >= 0; i--) Stories.storyDomain.TakeStoryById(second[i].storyId);
        var tab = Story();
        var top = tab.listData[0];
        // The second chain has three revealed against one, so it must move above the first.
        Assert.Equal(chains[1].trueName, top.txtTitle.Text);
        Assert.Equal($"3/{second.Count}", top.txtPercent.Text);
        Assert.Equal(3f / second.Count, top.fillPercent.FillAmount, 3);
        // GetRange makes a new list, so sorting it leaves the order of the full list alone.
        var sorted = second.GetRange(0, 3);
        sorted.Sort((a, b) => a.sort.CompareTo(b.sort));
        Assert.Equal(sorted.ConvertAll(s => s.title), top.uiItemList.ConvertAll(i => i.title.Text));
        Assert.Equal(sorted[0].talk, top.uiItemList[0].content.Text);
        Assert.False(top.objNoOne.ActiveSelf);
        Assert.Equal(chains[0].trueName, tab.listData[1].txtTitle.Text);

        tab.mUICtrl_DailyGet!.btnGetBox();
        var dig = _ui.Panel<UICtrl_TipesWithAction>();
        // One story and three make 4, so the dialog must offer four times the gold per story.
        Assert.Equal($"您已经解锁了4个漂流瓶,可以获得{4 * GameCfgVo.GoldPerStory}G", dig.txtContent.Text);
    }

    [Fact]
    public void A_chain_row_grows_with_its_stories()
    {
        var all = Stories.GetAllHeroStorys();
        Stories.storyDomain.TakeStoryById(all[0].storyId);
        Stories.storyDomain.TakeStoryById(all[1].storyId);
        var tab = Story();
        var rows = tab.listData.FindAll(r => r.uiItemList.Count > 0);
        // The two stories may fall into one chain or two, so the height is worked out per row:
        // with two stories it is twice the item height plus the bottom padding.
        Assert.All(rows, r => Assert.Equal(r.uiItemList.Count * UIItem_QTipes_StoryItem.Height + r.paddingBottom,
            ((Engine.UI.RectTransform)r.Transform).Rect.Height, 1));
    }
}
