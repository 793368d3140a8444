/*
 * Keeps the ship's picture, mana text, suit objects and stars in step with a ShipInfoVo. SetModel
 * swaps in a model and redraws everything from it; after that, bus events drive the changes.
 * Catches handed in are appended to the model and followed by ReflushUI, which takes the mana from
 * fishingService and looks through the model for an elite or boss. Disabling the component drops
 * the model, so catches are ignored until SetModel is called again.
 */
using System.Globalization;
using System.Numerics;
using Engine.Injection;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The ship drawn on a field: its mana, level and suit, and the catches handed in during the run.</summary>
public class ShipCtrl : IEvtComponent
{
    public Transform? shipView;
    public SpriteRenderer? mSpriteRenderer;
    public StarCtrl? mStarCtrl;
    public TextLabel? txtUsed;
    public SceneObject? objTipes;
    public SceneObject? CtrlDiamonds;
    public SceneObject? CtrlHearts;
    public SceneObject? CtrlClubs;
    public SceneObject? CtrlSpades;
    [Inject] public FishingService fishingService = null!;
    public ShipInfoVo? model = new();

    public void SetModel(ShipInfoVo shipInfo)
    {
        // The stars go out first because ReflushUI below lights the base star again when the new
        // model already holds an elite or boss.
        mStarCtrl?.ClearStars();
        model = shipInfo;
        SetUsed(shipInfo.HeartUsed, shipInfo.Heart);
        SetSizeByLv(shipInfo.lv);
        SetViewBySuits(shipInfo.suits, shipInfo.lv);
        ReflushUI();
        SetCtrlObj(shipInfo.suits);
    }

    public void SetUsed(int heartUsed, int heart)
    {
        // What is left is held at zero: 2 used of 5 reads "3/5", and 7 used of 5 reads "0/5".
        if (txtUsed != null) txtUsed.Text = string.Format(CultureInfo.InvariantCulture, "魔力: {0}/{1}", Math.Max(0, heart - heartUsed), heart);
    }

    public void SetSizeByLv(int lv)
    {
        if (shipView == null) return;
        // Each level above the first adds a tenth to the size: level 1 gives 1, level 4 gives 1.3.
        var k = 1 + 0.1f * (lv - 1);
        shipView.LocalScale = new Vector3(k, k, 1);
    }

    public void SetViewBySuits(Suits suits, int lv)
    {
        // A debugging line: written in development mode only.
        if (Utils.isEditor()) LogStream.Info(suits + " --- " + lv);
        if (mSpriteRenderer != null) mSpriteRenderer.Sprite = ResImgLoadHelper.GetShipImg(suits, lv);
    }

    /// <summary>
    /// The mana comes from the service, not from the model. While the model holds an elite or boss,
    /// each call sends the finished message again, whereas the star lights just once because
    /// AddBaseStar returns early when it is already set.
    /// </summary>
    public void ReflushUI()
    {
        SetUsed(fishingService.GetTotleUseHeart(), fishingService.MaxHeart);
        if (model != null && model.hasGetBoss())
        {
            mStarCtrl?.AddBaseStar();
            objTipes?.SetActive(true);
            MsgHelperFunc.TargetFishIsFinish();
        }
        else
        {
            objTipes?.SetActive(false);
        }
    }

    public void SetCtrlObj(Suits suits)
    {
        CtrlDiamonds?.SetActive(suits == Suits.Diamonds);
        CtrlHearts?.SetActive(suits == Suits.Hearts);
        CtrlClubs?.SetActive(suits == Suits.Clubs);
        CtrlSpades?.SetActive(suits == Suits.Spades);
    }

    public int GetHeart() => model?.Heart ?? 0;

    /// <summary>
    /// This list has to match the cases in OnEvt; a new event needs an entry in both.
    /// </summary>
    public override bool IsMyEvt(Evts evt) => evt is Evts.TreasureLootGetedByJieshou or Evts.RongluUpdated or Evts.FishGetedByJieshou;

    public override void OnEvt(BusMsg msg)
    {
        base.OnEvt(msg);
        switch (msg.name)
        {
            case Evts.TreasureLootGetedByJieshou:
                // The pattern also rejects a null payload and an empty list, so the model and the
                // display change only when something was really handed in.
                if (msg.dataObj_0 is List<TreasureLootTO> { Count: > 0 } loot && model != null)
                {
                    model.AddTreasure(loot);
                    ReflushUI();
                }
                break;
            case Evts.RongluUpdated:
                // Used mana comes first and the maximum second. Both must be boxed ints, as the
                // casts throw on null or another type.
                SetUsed((int)msg.dataObj_0!, (int)msg.dataObj_1!);
                break;
            case Evts.FishGetedByJieshou:
                if (msg.dataObj_0 is List<FishCardGetByHarpoonTO> { Count: > 0 } cards && model != null)
                {
                    model.AddFish(cards);
                    ReflushUI();
                }
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // With no model, GetHeart returns 0 and the two catch events do nothing.
        model = null;
        mStarCtrl?.ClearStars();
    }
}
