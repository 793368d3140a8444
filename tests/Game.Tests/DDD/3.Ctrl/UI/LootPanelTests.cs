/*
 * Tests the chest panel, where the player lights cells of a three-by-three grid, sees the matching
 * reward and crafts it. Setup reaches the main menu and starts a world slot, because rewards go
 * into a running world. Tests open the panel, tap cells by index or set a pattern directly, and
 * compare the panel with the application service's own answer. Four lit cells are the limit: they
 * lock the rest and enable the craft button.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class LootPanelTests : GameFixture
{
    private readonly Screens _ui;

    public LootPanelTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        // The chest grants into the running world.
        Resolve<ApplicaitonSerivce>().StartSlot("loot-1", GameMode.Normal);
    }

    private UICtrl_PanelLoot Loot => _ui.Panel<UICtrl_PanelLoot>();

    private UICtrl_PanelLoot Open()
    {
        MsgHelperFunc.OpenUI(UICtrl_PanelLoot.PanelName);
        Host.Frames(2);
        Assert.True(Loot.IsShow());
        return Loot;
    }

    /// <summary>
    /// Presses the cell's own button, so a locked cell is tested as a player would meet it, and
    /// runs a frame for the panel to catch up.
    /// </summary>
    private void Tap(int index)
    {
        Loot.lootGrid!.Blocks[index].blockButton!.Press();
        Host.Frame();
    }

    [Fact]
    public void Four_lit_cells_match_a_reward_lock_the_rest_and_switching_one_off_keeps_the_reward_shown()
    {
        var p = Open();
        Assert.Equal(9, p.lootGrid!.Blocks.Count);
        Assert.Equal("??", p.txtRewardCount!.Text);
        // Three of the four allowed cells are lit, so one click remains and crafting is still off.
        for (var i = 0; i < 3; i++) Tap(i);
        Assert.Equal("1", p.txtRemainingClicks!.Text);
        Assert.Equal(UICtrl_PanelLoot.White, p.txtRemainingClicks.Color);
        Assert.False(p.btnCraft!.Interactable);

        Tap(4);
        // The expected reward comes from the service for the same grid, so the test does not
        // depend on a particular recipe.
        var expected = Resolve<ApplicaitonSerivce>().TryCraft(p.lootGrid.GridStates);
        Assert.True(expected.Success);
        Assert.Equal("0", p.txtRemainingClicks.Text);
        Assert.Equal(UICtrl_PanelLoot.Red, p.txtRemainingClicks.Color);
        Assert.True(p.btnCraft.Interactable);
        Assert.Equal("+" + expected.Count, p.txtRewardCount.Text);
        // These are the five cells left dark after lighting 0, 1, 2 and 4.
        foreach (var i in new[] { 3, 5, 6, 7, 8 })
        {
            var b = p.lootGrid.Blocks[i];
            Assert.False(b.IsInteractable);
            Assert.Equal(UIItem_LootBlock.LockedAlpha, b.lockIcon!.Color.A);
        }
        // A tap on a locked cell has no effect.
        Tap(7);
        Assert.False(p.lootGrid.Blocks[7].IsLit);

        // Switching a lit cell off frees a click and unlocks the grid, but the last matched reward
        // stays on display.
        Tap(4);
        Assert.Equal("1", p.txtRemainingClicks.Text);
        Assert.False(p.btnCraft.Interactable);
        Assert.Equal("+" + expected.Count, p.txtRewardCount.Text);
        Assert.All(p.lootGrid.Blocks, b => Assert.True(b.IsInteractable));
    }

    /// <summary>
    /// The second case starts the efficiency buff, which doubles the amount gained.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crafting_grants_the_reward_shows_it_resets_and_closing_the_popup_runs_the_chest_action_once(bool buff)
    {
        var app = Resolve<ApplicaitonSerivce>();
        if (buff) Resolve<EfficiencyDomain>().Start();
        var p = Open();
        var closes = 0;
        p.OnClickCloseAction = () => closes++;
        // A pattern no recipe knows gives hearts.
        var pattern = HeartPattern(app);
        for (var i = 0; i < 9; i++) if (pattern[i]) Tap(i);
        var before = app.GetItemCount(ItemID.Heart);
        _ui.Press(p, "btnCraft");

        var gained = GameCfgVo.BaseOpenLootGetCount * (buff ? 2 : 1);
        Assert.Equal(before + gained, app.GetItemCount(ItemID.Heart));
        var popup = _ui.Panel<UICtrl_GetItem>();
        Assert.True(popup.IsShow());
        Host.Frames(8);
        Assert.Equal(gained.ToString(), Assert.Single(popup.listData).txtCount.Text);
        // A craft resets the reward text and the grid but leaves the panel open; closing the popup
        // is what closes it and runs the action.
        Assert.Equal("??", p.txtRewardCount!.Text);
        Assert.All(p.lootGrid!.Blocks, b => Assert.False(b.IsLit));
        Assert.False(p.btnCraft!.Interactable);
        Assert.True(p.IsShow());

        _ui.Press(popup, "btnOK");
        Assert.False(p.IsShow());
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// Finds a four-cell pattern that yields hearts by trying the 9-bit masks in rising order,
    /// where bit i lights cell i. Mask 15 comes first and lights cells 0 to 3; mask 23 lights 0, 1,
    /// 2 and 4. It throws if no pattern gives hearts, so the crafting test cannot run on a wrong
    /// pattern.
    /// </summary>
    private static bool[] HeartPattern(ApplicaitonSerivce app)
    {
        for (var mask = 0; mask < 512; mask++)
        {
            if (System.Numerics.BitOperations.PopCount((uint)mask) != 4) continue;
            var s = new bool[9];
            for (var i = 0; i < 9; i++) s[i] = (mask & (1 << i)) != 0;
            if (app.TryCraft(s).ItemID == ItemID.Heart) return s;
        }
        throw new Xunit.Sdk.XunitException("every pattern is a recipe");
    }

    [Fact]
    public void A_craft_without_a_match_only_warns()
    {
        var p = Open();
        var hearts = Resolve<ApplicaitonSerivce>().GetItemCount(ItemID.Heart);
        Tap(0);
        // The handler is called directly because one lit cell leaves the button disabled; it must
        // grant nothing and open no popup.
        p.OnCraftButtonClick();
        Assert.Equal(hearts, Resolve<ApplicaitonSerivce>().GetItemCount(ItemID.Heart));
        Assert.False(_ui.Panel<UICtrl_GetItem>().IsShow());
    }

    /// <summary>
    /// One item has sound 02, while 2 and 5 share 03. Both 0 and 10 give 01.
    /// </summary>
    [Theory]
    [InlineData(10, "S/Opening Magic Chest 01")]
    [InlineData(0, "S/Opening Magic Chest 01")]
    [InlineData(1, "S/Opening Magic Chest 02")]
    [InlineData(2, "S/Opening Magic Chest 03")]
    [InlineData(5, "S/Opening Magic Chest 03")]
    public void The_chest_sound_follows_the_reward_count(int count, string sound) =>
        Assert.Equal(sound, UICtrl_PanelLoot.ChestSound(count));

    [Fact]
    public void Showing_twice_leaves_nine_cells_and_the_grid_ignores_bad_patterns_and_indexes()
    {
        var p = Open();
        p.Show(true);
        Host.Frame();
        var grid = p.lootGrid!;
        // Counts the blocks in the container, inactive ones included, so cells left over from the
        // first showing would be noticed.
        Assert.Equal(9, grid.gridContainer!.SceneObject.GetComponentsInChildren<UIItem_LootBlock>(true).Count);
        // Cells run row by row from the top left, so indexes 0, 4 and 8 form the diagonal, and
        // three lit cells leave one click.
        grid.SetGridPattern(new[] { true, false, false, false, true, false, false, false, true });
        Assert.Equal("■ □ □\n□ ■ □\n□ □ ■", grid.GetPatternVisualization());
        Assert.Equal("1", p.txtRemainingClicks!.Text);
        // A pattern of eight cells and the indexes 9 and -1 are ignored without an exception, and
        // the grid keeps its diagonal.
        grid.SetGridPattern(new bool[8]);
        grid.SetBlockState(9, true);
        grid.SetBlockState(-1, true);
        Assert.Equal("■ □ □\n□ ■ □\n□ □ ■", grid.GetPatternVisualization());
        grid.SetBlockState(1, true);
        Assert.Equal("■ ■ □\n□ ■ □\n□ □ ■", grid.GetPatternVisualization());
    }

    [Fact]
    public void A_set_pattern_with_more_cells_than_allowed_shows_the_close_button_and_says_start_crafting()
    {
        var p = Open();
        Assert.False(p.btnClose!.SceneObject.ActiveSelf);
        // Five lit cells cannot be reached by tapping, as the fourth locks the rest; a set pattern
        // gets past that limit. The text changes and the close button appears, while crafting
        // stays disabled.
        p.SetPattern(new[] { true, true, true, true, true, false, false, false, false });
        Assert.Equal("开始合成吧！", p.txtRemainingClicks!.Text);
        Assert.True(p.btnClose.SceneObject.ActiveSelf);
        Assert.False(p.btnCraft!.Interactable);
    }
}
