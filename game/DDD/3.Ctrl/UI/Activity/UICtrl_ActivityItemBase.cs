using Engine.Injection;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// One activity card of the activities panel: a display slider with its "{0}/{1}" label, a description and,
/// where the activity pays, a claim button. The cards keep no state of their own: every value lives in the
/// account's data behind the activity and global services, and every claim saves at once.
/// </summary>
public abstract class UICtrl_ActivityItemBase : UIIniter
{
    public const string FillFormat = "{0}/{1}";

    [Inject] public ActiviyService activiyService = null!;
    [Inject] public GlobalSerivce globalService = null!;

    public Slider? slider;
    public Label? txtFill;
    public Label? txtDesc;
    public Button? btnGet;

    public override bool IsMyEvt(Evts evt) => false;

    public override void OnEvt(BusMsg msg) { }

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow && activiyService != null) Refresh();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (activiyService != null && SceneObject.ActiveInHierarchy) Refresh();
    }

    /// <summary>Redraws the card from the services; cards without information leave it as it is.</summary>
    public virtual void Refresh() { }

    /// <summary>Pays <paramref name="g"/> gold account-wide, shows it in the reward pop-up and saves; nothing for 0 or less.</summary>
    public void GetReward(int g, bool chuxu)
    {
        if (g <= 0) return;
        globalService.AddItem(ItemID.Gold, g, chuxu);
        MsgHelperFunc.Broadcast_GetItem(new List<ItemVo> { new ItemVo(ItemID.Gold, g) }, () => { });
        globalService.Save();
    }

    protected void PlayClaimSound() => SoundMgr.Current.PlaySound("UI", "S/openLoot", SceneObject, 1f);

    protected void SetFill(float value, float max, string fill)
    {
        if (slider != null)
        {
            slider.MinValue = 0;
            slider.MaxValue = max <= 0 ? 1 : max;
            slider.SetValueWithoutNotify(value);
        }
        if (txtFill != null) txtFill.Text = fill;
    }

    protected static void SetActive(Button? b, bool on)
    {
        if (b != null && b.SceneObject.ActiveSelf != on) b.SceneObject.SetActive(on);
    }

    protected void SetDesc(string text)
    {
        if (txtDesc != null && txtDesc.Text != text) txtDesc.Text = text;
    }
}
