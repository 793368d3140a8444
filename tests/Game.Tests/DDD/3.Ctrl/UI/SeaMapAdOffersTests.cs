/*
 * Checks which video offers the sea map shows, what they pay and how they cool down. The
 * constructor signs in and starts a new world directly, so the offers are tested without entering
 * the sea map. Tests set hearts and ship level through Set, then either ask Shown for the visible
 * buttons or press an offer and answer its dialog. Accepting pays out and starts the cool-down of
 * that offer, while declining changes nothing.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class SeaMapAdOffersTests : GameFixture
{
    private readonly Screens _ui;

    public SeaMapAdOffersTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
    }

    private UICtrl_ADBtnsPantl4SeaMap Ads => _ui.Panel<UICtrl_ADBtnsPantl4SeaMap>();
    private ApplicaitonSerivce App => Resolve<ApplicaitonSerivce>();
    private UICtrl_TipesWithAction Two => _ui.Panel<UICtrl_TipesWithAction>();

    /// <summary>
    /// AddItem takes a difference: from 100 to 250 it adds 150, and to a lower count it adds a
    /// negative number.
    /// </summary>
    private void Set(ItemID item, int count) => App.AddItem(item, count - App.GetItemCount(item));

    /// <summary>
    /// Lets the panel choose again, at most two offers, and then reads which buttons are active.
    /// The result follows the order of the configuration and not the priority.
    /// </summary>
    private List<AdBtn> Shown()
    {
        Ads.AutoSelectAndShowBtns(2);
        var shown = new List<AdBtn>();
        foreach (var cfg in Ads.adBtnShowCfgs)
            if (cfg.btnObj!.ActiveSelf) shown.Add(cfg.type);
        return shown;
    }

    /// <summary>
    /// The third case shows that fewer than two may be left over. At ship level 0 with the buff
    /// off, the ship offer wins over the buff; at level 2 the buff offer takes that place.
    /// </summary>
    [Theory]
    [InlineData(250, 0, false, new[] { AdBtn.Ad_AddD, AdBtn.Ad_ShipLevelUp })]
    [InlineData(600, 0, false, new[] { AdBtn.Ad_OpenStore, AdBtn.Ad_ShipLevelUp })]
    [InlineData(1200, 3, true, new[] { AdBtn.Ad_OpenStore })]
    [InlineData(800, 2, false, new[] { AdBtn.Ad_OpenStore, AdBtn.Ad_Buff_Eff })]
    [InlineData(400, 1, true, new[] { AdBtn.Ad_OpenStore, AdBtn.Ad_ShipLevelUp })]
    public void The_best_two_offers_show_by_priority(int hearts, int shipLevel, bool buffOn, AdBtn[] expected)
    {
        Set(ItemID.Heart, hearts);
        Set(ItemID.FangZhouZhiXin, shipLevel);
        if (buffOn) Resolve<ActiviyService>().XiaoLv_Start();
        var shown = Shown();
        // Both lists are sorted because only the choice matters here, not the order of the
        // buttons.
        shown.Sort();
        var want = new List<AdBtn>(expected);
        want.Sort();
        Assert.Equal(want, shown);
    }

    [Fact]
    public void With_every_kind_cooling_down_no_button_shows_and_the_cool_down_ends_after_300_seconds()
    {
        Set(ItemID.Heart, 250);
        // Goes through the enum, so a newly added kind is covered as well.
        foreach (AdBtn kind in Enum.GetValues<AdBtn>()) Ads.SetAdCooldown(kind);
        Assert.Empty(Shown());
        // 299 seconds in steps of one leave the cool-down running; two more make 301, past its end
        // at 300.
        Host.Frames(299, 1.0);
        Assert.True(Ads.IsAdOnCooldown(AdBtn.Ad_AddD));
        Host.Frames(2, 1.0);
        Assert.False(Ads.IsAdOnCooldown(AdBtn.Ad_AddD));
        Assert.Contains(AdBtn.Ad_AddD, Shown());
    }

    [Fact]
    public void A_paid_free_hearts_video_adds_500_hearts_and_cools_that_offer_down()
    {
        Set(ItemID.Heart, 250);
        Set(ItemID.FangZhouZhiXin, 2);
        Ads.Btn_Ad_AddD();
        Host.Frame();
        Assert.Equal(("获得钻石", "收下(广告)", "以后再说"), (Two.txtTitle.Text, Two.txtYes.Text, Two.txtNo.Text));
        _ui.Press(Two, "btnYes");
        // The payment comes through the video's callback, so a few frames run before the hearts
        // are counted: 250 + 500 = 750.
        Host.Frames(5);
        Assert.Equal(750, App.GetItemCount(ItemID.Heart));
        Assert.True(Ads.IsAdOnCooldown(AdBtn.Ad_AddD));
        Assert.DoesNotContain(AdBtn.Ad_AddD, Shown());
    }

    [Theory]
    [InlineData(false, "你将获得<color=green>500钻石</color>")]
    [InlineData(true, "你将获得<color=green>100钻石</color>，并立即打开<color=green>海盗商店</color>")]
    public void The_offers_say_what_they_give_without_a_doubled_word(bool store, string text)
    {
        // One dialog serves both offers, so its text must match the offer just pressed.
        if (store) Ads.Btn_Ad_OpenStore();
        else Ads.Btn_Ad_AddD();
        Host.Frame();
        Assert.Equal(text, Two.txtContent.Text);
    }

    [Fact]
    public void A_declined_offer_pays_nothing_and_stays()
    {
        Set(ItemID.Heart, 250);
        Ads.Btn_Ad_AddD();
        Host.Frame();
        _ui.Press(Two, "btnNo");
        Host.Frames(5);
        Assert.Equal(250, App.GetItemCount(ItemID.Heart));
        // Declining must not start the cool-down, or the offer would vanish without having paid.
        Assert.False(Ads.IsAdOnCooldown(AdBtn.Ad_AddD));
        Assert.Contains(AdBtn.Ad_AddD, Shown());
    }
}
