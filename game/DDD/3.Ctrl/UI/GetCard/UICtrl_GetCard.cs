using Engine.Injection;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The card screen "Panel_GetFish": the fish cards of a won run grouped by suit, rank and fish type, sorted by
/// rank then suit, with the run's elite card on a row of its own. The run finish fills it, opens it, and goes
/// on when the player closes it.
/// </summary>
public partial class UICtrl_GetCard : UIList<UIVo_GetCardItem, UIItem_Card>
{
    public const string PanelName = "Panel_GetFish";

    [Inject] public GlobalSerivce globalSerivce = null!;
    public List<FishCardTO> cards = new();
    /// <summary>The elite row, apart from the list.</summary>
    public UIItem_Card boss = null!;
    public Action? onClickOK;
    /// <summary>Shown in place of the elite card when the run caught none.</summary>
    public Engine.Scene.SceneObject? objNoElite;

    public override bool IsMyEvt(Evts evt) =>
        evt == Evts.CardGeted || evt == Evts.MsgStr_UI_POI_CanSee || evt == Evts.MsgStr_UI_POI_InCanSee;

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        if (msg.name != Evts.CardGeted) return;
        if (msg.dataObj_0 is List<FishCardTO> list) cards = list;
        onClickOK = msg.action;
        Show(true);
    }

    /// <summary>Fills the cards and the elite row from one run's catches.</summary>
    public void SetGetedData(List<FishCardGetByHarpoonTO> geted)
    {
        cards.Clear();
        // This run's elite card only: a run without one shows none.
        SetElite(null);
        var groups = GetTotleCount(geted);
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            switch (g.type)
            {
                case FishType.Soldier:
                    cards.Add(new FishCardTO(new FishCardVo(g.suits, g.rank, g.count)));
                    break;
                case FishType.Elite:
                    SetElite(new UIVo_GetCardItem(new FishCardTO(new FishCardVo(g.suits, g.rank, g.count))));
                    break;
                default:
                    LogStream.Error("Unknown FishCardType: " + g.type);
                    break;
            }
        }
    }

    private void SetElite(UIVo_GetCardItem? vo)
    {
        boss.SceneObject.SetActive(vo != null);
        objNoElite?.SetActive(vo == null);
        if (vo == null) return;
        boss.model = vo;
        boss.SetData(vo);
    }

    /// <summary>The catches grouped by key in first-seen order, each group counting its catches.</summary>
    public List<FishCardTO> GetTotleCount(List<FishCardGetByHarpoonTO> geted)
    {
        var result = new List<FishCardTO>();
        var byKey = new Dictionary<string, FishCardTO>(StringComparer.Ordinal);
        for (var i = 0; i < geted.Count; i++)
        {
            var c = geted[i];
            if (byKey.TryGetValue(c.key, out var to)) { to.count++; continue; }
            to = new FishCardTO { suits = c.suits, rank = c.rank, type = c.fishType, count = 1 };
            byKey[c.key] = to;
            result.Add(to);
        }
        return result;
    }

    /// <summary>A copy of the catches with four fixed ones added; a development aid.</summary>
    public List<FishCardGetByHarpoonTO> GetDebugData(List<FishCardGetByHarpoonTO> geted) => new(geted)
    {
        new(Suits.Diamonds, 1, FishType.Soldier),
        new(Suits.Clubs, 2, FishType.Soldier),
        new(Suits.Hearts, 3, FishType.Soldier),
        new(Suits.Hearts, 2, FishType.Elite),
    };

    public override void Show(bool isShow)
    {
        if (!isShow)
        {
            base.Show(false);
            return;
        }
        UIDialogFrame.ToFront(SceneObject);
        base.Show(true);
        if (cards != null) Reflush();
        SoundMgr.Current.PlaySound("UI", "S/ItemGet", SceneObject, 1f);
    }

    /// <summary>One row per card, by rank and then suit.</summary>
    public void Reflush()
    {
        var rows = new UIVo_GetCardItem[cards.Count];
        for (var i = 0; i < rows.Length; i++) rows[i] = new UIVo_GetCardItem(cards[i]);
        Array.Sort(rows, static (a, b) => a.rank != b.rank ? a.rank.CompareTo(b.rank) : ((int)a.suits).CompareTo((int)b.suits));
        SetData(rows, null);
    }

    public override void OnClick_Close()
    {
        Show(false);
        onClickOK?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        cards.Clear();
        ClearListItem();
        globalSerivce?.Save();
    }
}
