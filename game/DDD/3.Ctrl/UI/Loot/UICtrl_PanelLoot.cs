/*
 * Runs the chest panel from opening to reward. Show resets everything; after that each change in
 * the grid raises an event, and OnGridStateChanged recounts the lit cells, refreshes the remaining
 * number and asks the service for a recipe once exactly maxClicks cells are lit. The match is kept
 * in lastCraftResult, which OnCraftButtonClick later pays out before resetting the panel. The grid
 * holds its own copy of the click limit, so InitializeComponents and SetMaxClicks pass the panel's
 * value on.
 */
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The chest panel ("Panel_Loot"): the player lights four cells of the 3 x 3 grid, the pattern is matched
/// against the chest recipes (any other pattern gives hearts), and the craft button grants the reward. Closing
/// the reward pop-up closes the panel, which runs the chest block's close action.
/// </summary>
public partial class UICtrl_PanelLoot : UIIniter
{
    public const string PanelName = PanelNames.Panel_Loot;
    public new const string TAG = "UICtrl_PanelLoot";
    public const string Music = "Music/01 Choose Your Adventure!";
    public const string GridSound = "S/Opening Magic Chest 15";
    public static readonly string[] ChestSounds = { "S/Opening Magic Chest 01", "S/Opening Magic Chest 02", "S/Opening Magic Chest 03" };
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color White = new(1, 1, 1, 1);

    public UICtrl_LootGrid? lootGrid;
    public Button? btnCraft;
    public Button? btnReset;
    public Button? btnClose;
    public Image? imgReward;
    public Label? txtRewardCount;
    public Label? txtRemainingClicks;
    public int maxClicks = 4;
    /// <summary>
    /// While this is null no recipe is matched and the craft button stays disabled.
    /// </summary>
    [Inject] public ApplicaitonSerivce? aplicaitonSerivce;

    /// <summary>
    /// Null after a reset and while fewer than maxClicks cells are lit.
    /// </summary>
    public LootCraftResult? lastCraftResult;
    /// <summary>
    /// Counts lit cells, not taps: lighting a cell and switching it off again brings it back to 0.
    /// </summary>
    public int currentClickCount;

    public override bool IsMyEvt(Evts evt) => false;

    public override void Init()
    {
        base.Init();
        InitializeComponents();
        currentClickCount = 0;
        UpdateRemainingClicksDisplay();
    }

    /// <summary>
    /// Initialize rebuilds the cells under the grid's previous limit, so the limit is set
    /// afterwards and the cells are refreshed, because the grid's SetMaxClicks only stores the
    /// number. Removing the handler before adding it keeps a single subscription however often this
    /// runs; a double one would match and play the sound twice per change.
    /// </summary>
    private void InitializeComponents()
    {
        if (lootGrid == null) return;
        lootGrid.Initialize();
        lootGrid.SetMaxClicks(maxClicks);
        lootGrid.UpdateBlocksInteractivity();
        lootGrid.OnGridStateChanged -= OnGridStateChanged;
        lootGrid.OnGridStateChanged += OnGridStateChanged;
    }

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        ResetAll();
        ShowSonUI();
        // Starts the music that OnDisable stops through the same stack.
        SoundMgr.Current.PlayMusicByStack(Music, GameCfgVo.Volume_Music, true);
    }

    protected override void OnDisable()
    {
        if (lootGrid != null) lootGrid.OnGridStateChanged -= OnGridStateChanged;
        base.OnDisable();
        SoundMgr.Instance?.StopMusicByStack();  // the panel is first hidden while the scene is built, before the sound manager's Init
    }

    /// <summary>
    /// Puts back the handler that OnDisable removed. Removing it first avoids a second subscription
    /// when Init or ResetAll has already added one.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (lootGrid != null)
        {
            lootGrid.OnGridStateChanged -= OnGridStateChanged;
            lootGrid.OnGridStateChanged += OnGridStateChanged;
        }
    }

    public void ResetAll()
    {
        if (txtRewardCount != null) txtRewardCount.Text = "??";
        InitializeComponents();
        // Raises the grid's event, so OnGridStateChanged runs with nothing lit before the lines
        // below.
        lootGrid?.ResetGrid();
        lastCraftResult = null;
        currentClickCount = 0;
        UpdateRemainingClicksDisplay();
        if (btnCraft != null) btnCraft.Interactable = false;
        // In this class only the over-limit branch of OnGridStateChanged shows the close button
        // again.
        if (btnClose != null) btnClose.SceneObject.SetActive(false);
    }

    public void OnResetButtonClick() => ResetAll();

    private void OnGridStateChanged(bool[] states)
    {
        var n = 0;
        for (var i = 0; i < states.Length; i++) if (states[i]) n++;
        currentClickCount = n;
        UpdateRemainingClicksDisplay();
        // The grid refuses taps beyond the limit, but SetGridPattern accepts any nine flags. Five
        // lit cells with a limit of 4 end up here: no matching takes place, and the count check in
        // OnCraftButtonClick blocks a craft.
        if (currentClickCount > maxClicks)
        {
            if (btnCraft != null) btnCraft.Interactable = false;
            if (btnClose != null) btnClose.SceneObject.SetActive(true);
            return;
        }
        TryCraftRecipe(states);
        SoundMgr.Current.PlaySound("UI", GridSound, SceneObject, 1f);
    }

    /// <summary>
    /// Matches only at the exact limit. With a limit of 4, three lit cells clear the result and
    /// disable the button; four lit cells enable it if the service reports success.
    /// </summary>
    private void TryCraftRecipe(bool[] states)
    {
        if (currentClickCount == maxClicks && aplicaitonSerivce != null)
        {
            lastCraftResult = aplicaitonSerivce.TryCraft(states);
            if (lastCraftResult.Success)
            {
                if (imgReward != null) imgReward.Sprite = ResImgLoadHelper.GetItemIcon(lastCraftResult.ItemID);
                if (txtRewardCount != null) txtRewardCount.Text = string.Format("+{0}", lastCraftResult.Count);
            }
            if (btnCraft != null) btnCraft.Interactable = lastCraftResult.Success;
            return;
        }
        if (btnCraft != null) btnCraft.Interactable = false;
        lastCraftResult = null;
    }

    public void UpdateRemainingClicksDisplay()
    {
        if (txtRemainingClicks == null) return;
        // With a limit of 4, two lit cells show a white 2, four show a red 0, and five give -1,
        // which shows the text instead of a number.
        var remaining = maxClicks - currentClickCount;
        if (remaining < 0)
        {
            txtRemainingClicks.Text = "开始合成吧！";
            txtRemainingClicks.Color = Red;
            return;
        }
        txtRemainingClicks.Text = remaining.ToString();
        txtRemainingClicks.Color = remaining == 0 ? Red : White;
    }

    /// <summary>The chest sound for a reward count: entry (count mod 10) clamped to the three sounds.</summary>
    public static string ChestSound(int count) => ChestSounds[Math.Clamp(count % 10, 0, ChestSounds.Length - 1)];

    public void OnCraftButtonClick()
    {
        var r = lastCraftResult;
        if (r == null || !r.Success) { LogUtils.LogWarning(TAG, "没有可合成的配方"); return; }
        if (currentClickCount != maxClicks) { LogUtils.LogWarning(TAG, string.Format("需要点击 {0} 个格子才能合成", maxClicks)); return; }
        var d = r.Count;
        // Hearts go through the service, which returns the count to grant; the tile keeps showing
        // the recipe's own count.
        if (r.ItemID == ItemID.Heart && aplicaitonSerivce != null) d = aplicaitonSerivce.TryGetEffHeartGetCount(d);
        aplicaitonSerivce?.AddItem(r.ItemID, d);
        // Uses the recipe's count, not the adjusted one: 10 gives the first sound, 12 the third,
        // and 7 is clamped to the third.
        SoundMgr.Current.PlaySound("UI", ChestSound(r.Count), SceneObject, 0.75f);
        MsgHelperFunc.Broadcast_GetItem(r.ItemID, d, OnClick_Close);
        // Clears lastCraftResult, so another press can't pay out the same match again.
        ResetAll();
    }

    /// <summary>
    /// Raises the grid's event like a tap does, so a subscribed panel recounts and matches at once.
    /// An array that is not nine long is ignored.
    /// </summary>
    public void SetPattern(bool[] pattern) => lootGrid?.SetGridPattern(pattern);

    public void SetMaxClicks(int max)
    {
        maxClicks = max;
        lootGrid?.SetMaxClicks(max);
        lootGrid?.UpdateBlocksInteractivity();
        currentClickCount = 0;
        UpdateRemainingClicksDisplay();
    }

    /// <summary>
    /// Changes only the counter and its label. The cells keep their state, and the next grid event
    /// counts them afresh.
    /// </summary>
    public void ResetClickCount()
    {
        currentClickCount = 0;
        UpdateRemainingClicksDisplay();
    }
}
