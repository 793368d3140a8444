/*
 * Picks which rewarded offers the player sees on the sea map. Show gathers the animated cards and
 * starts AutoInitBtnAndAnims, which first calls AutoSelectAndShowBtns and then animates the cards.
 * The selection asks one Calculate method per kind; these read item counts, the buff state and
 * adCooldowns. The offer handlers write adCooldowns and start the same routine again, so a grant
 * changes the next selection.
 */
using System.Collections;
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The sea map's rewarded-video offers: scores the offer kinds from the world, shows the best two, and gives
/// each granted kind a cool-down of its own on the game clock.
/// </summary>
public partial class UICtrl_ADBtnsPantl4SeaMap : UIIniter
{
    /// <summary>
    /// Added to Time.TimeSinceStart: a kind granted at 40 is held back until 340, and is free again
    /// at exactly 340 because the check is a strict less-than.
    /// </summary>
    public const double AD_COOLDOWN_TIME = 300.0;

    [Inject] public ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] public GlobalSerivce globalSerivce = null!;
    [Inject] public ActiviyService activiyService = null!;

    public AdBtnShowCfg[] adBtnShowCfgs = Array.Empty<AdBtnShowCfg>();
    public List<Anim_Card> animCards = new();
    /// <summary>
    /// Holds the time at which a kind becomes free, not the time of its grant. A kind without an
    /// entry is not cooling down.
    /// </summary>
    public readonly Dictionary<AdBtn, double> adCooldowns = new();

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (!isShow) return;
        animCards = SceneObject.GetComponentsInChildren<Anim_Card>(true);
        StartRoutine(AutoInitBtnAndAnims());
    }

    /// <summary>
    /// Empty on purpose of the override: the base's disable behaviour does not run for this panel.
    /// </summary>
    protected override void OnDisable() { }

    public IEnumerator AutoInitBtnAndAnims()
    {
        AutoSelectAndShowBtns(2);
        yield return new WaitSeconds(0.5f);
        // One card per frame, and every card is initialised before the first one starts to float.
        for (var i = 0; i < animCards.Count; i++)
        {
            animCards[i].init();
            yield return null;
        }
        for (var i = 0; i < animCards.Count; i++)
        {
            animCards[i].IdleFloatAnimation(true);
            yield return null;
        }
    }

    public void AutoSelectAndShowBtns(int maxShowCount)
    {
        // Everything is hidden first, since the loop at the end only switches buttons on; without
        // this an earlier choice would stay visible.
        foreach (var cfg in adBtnShowCfgs) cfg.btnObj?.SetActive(false);
        var list = new List<AdBtnPriorityData>();
        Add(list, AdBtn.Ad_AddD, CalculateAddDiamondPriority());
        var store = CalculateOpenStorePriority();
        if (store != null) Add(list, AdBtn.Ad_OpenStore, store.Value);
        Add(list, AdBtn.Ad_ShipLevelUp, CalculateShipUpgradePriority());
        Add(list, AdBtn.Ad_Buff_Eff, CalculateBuffEffPriority());
        Add(list, AdBtn.Ad_ChangeShipTmp, CalculateChangeShipPriority());
        // A stable sort: equal priorities keep the fixed order above.
        var sorted = new List<AdBtnPriorityData>(list.Count);
        // One pass per priority number, from Critical down to 1. Critical must stay the highest
        // number in the enum, as a candidate above it would match no pass and be lost.
        for (var p = (int)AdBtnPriority.Critical; p > 0; p--)
            foreach (var c in list)
                if ((int)c.priority == p) sorted.Add(c);
        // Fewer candidates than maxShowCount simply show fewer buttons.
        var n = Math.Min(maxShowCount, sorted.Count);
        for (var i = 0; i < n; i++)
            foreach (var cfg in adBtnShowCfgs)
                if (cfg.type == sorted[i].btnType)
                {
                    cfg.btnObj?.SetActive(true);
                    break;
                }
    }

    private static void Add(List<AdBtnPriorityData> list, AdBtn type, AdBtnPriority p)
    {
        if (p != AdBtnPriority.None) list.Add(new AdBtnPriorityData(type, p));
    }

    public bool IsAdOnCooldown(AdBtn type) => adCooldowns.TryGetValue(type, out var until) && Engine.Timing.Time.TimeSinceStart < until;

    public void SetAdCooldown(AdBtn type) => adCooldowns[type] = Engine.Timing.Time.TimeSinceStart + AD_COOLDOWN_TIME;

    private int Hearts => aplicaitonSerivce.GetItemCount(ItemID.Heart);

    public AdBtnPriority CalculateAddDiamondPriority()
    {
        if (IsAdOnCooldown(AdBtn.Ad_AddD)) return AdBtnPriority.None;
        var h = Hearts;
        // Checked from the poorest up: 299 hearts give Critical, 300 to 699 AboveMedium, 700 to
        // 1000 Low, and 1001 no offer.
        if (h < 300) return AdBtnPriority.Critical;
        if (h < 700) return AdBtnPriority.AboveMedium;
        return h <= 1000 ? AdBtnPriority.Low : AdBtnPriority.None;
    }

    /// <summary>No candidate at all below 300 hearts.</summary>
    public AdBtnPriority? CalculateOpenStorePriority()
    {
        if (IsAdOnCooldown(AdBtn.Ad_OpenStore)) return null;
        var h = Hearts;
        if (h < 300) return null;
        // Works against the diamond offer: 300 to 499 hearts give High and 500 or more Urgent, so
        // a richer player is pointed to the store.
        return h < 500 ? AdBtnPriority.High : AdBtnPriority.Urgent;
    }

    public AdBtnPriority CalculateShipUpgradePriority()
    {
        if (IsAdOnCooldown(AdBtn.Ad_ShipLevelUp)) return AdBtnPriority.None;
        // Offered only while the player holds one of the item or none.
        return aplicaitonSerivce.GetItemCount(ItemID.FangZhouZhiXin) <= 1 ? AdBtnPriority.Urgent : AdBtnPriority.None;
    }

    public AdBtnPriority CalculateBuffEffPriority()
    {
        if (IsAdOnCooldown(AdBtn.Ad_Buff_Eff)) return AdBtnPriority.None;
        // While the buff is running there is nothing to offer.
        return activiyService.XiaoLv_Enable() ? AdBtnPriority.None : AdBtnPriority.VeryHigh;
    }

    public AdBtnPriority CalculateChangeShipPriority() => AdBtnPriority.None;
}
