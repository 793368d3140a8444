/*
 * Tests a single block taken from the unit pool: its name and draw order, the merge rule, the
 * visible face, its callbacks and its floating animation. NewBlock supplies the blocks and parents
 * them to the board without entering them in the grid, so the tests drive them by direct calls.
 * The last test covers the ground group, which switches between child models in a similar way to
 * the faces of a block.
 */
using System.Numerics;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.Block;

public class CBlock2Tests : BoardTestBase
{
    /// <summary>
    /// Goes through the same pool as the board's own blocks, so a block may have been used before;
    /// SetInfo gives it its type and level. The default type, Fish_Hearts, is what the dead
    /// callback test expects at its end.
    /// </summary>
    private CBlock2 NewBlock(CBlock2Type type = CBlock2Type.Fish_Hearts, int level = 3)
    {
        var b = (CBlock2)Contaner.GetNewUnit("CBlock2", UnitForce.G1, Board.Transform, Vector3.Zero);
        b.SetInfo(new BlockInfo { type = type, level = level });
        return b;
    }

    [Theory]
    [InlineData(CBlock2Type.PlayerShip, 4, 6, "PlayerShip")]
    [InlineData(CBlock2Type.Fish_Hearts, 2, 7, "Block_2_7_Fish_Hearts")]
    [InlineData(CBlock2Type.Boom, 0, 0, "Block_0_0_Boom")]
    public void A_placed_block_is_named_by_type_and_cell(CBlock2Type type, int x, int y, string name)
    {
        var b = NewBlock(type);
        b.SetXYInGrid(x, y);
        Assert.Equal(name, b.SceneObject.Name);
    }

    [Fact]
    public void Each_row_draws_one_step_further_back_and_row_0_restores_the_template_orders_exactly()
    {
        var b = NewBlock();
        b.SetXYInGrid(3, 0);
        var orders = Array.ConvertAll(b.spriteRenderer!, r => r.SortingOrder);
        // The order is the template's value minus y, so a renderer at 10 would draw at 5 in row 5.
        // Going back to row 0 must give the first values again, which fails if the offset is taken
        // from the current order instead of the template's.
        b.SetXYInGrid(3, 5);
        Assert.Equal(Array.ConvertAll(orders, o => o - 5), Array.ConvertAll(b.spriteRenderer!, r => r.SortingOrder));
        b.SetXYInGrid(1, 0);
        Assert.Equal(orders, Array.ConvertAll(b.spriteRenderer!, r => r.SortingOrder));
        // The runtime appends the parameter name in brackets to the message, so only the text
        // before " (" is compared. The x of 1 afterwards shows that the check runs before anything
        // is stored.
        Assert.Equal("SetXYInGrid的x和z不能<0", Assert.Throws<ArgumentOutOfRangeException>(() => b.SetXYInGrid(-1, 0)).Message.Split(" (")[0]);
        Assert.Equal(1, b.posInGrid_X);
    }

    /// <summary>
    /// The last case has two equal chests that still do not merge, because the flags count as much
    /// as type and level.
    /// </summary>
    [Theory]
    [InlineData(CBlock2Type.Fish_Clubs, 3, true, CBlock2Type.Fish_Clubs, 3, true, true)]
    [InlineData(CBlock2Type.Fish_Clubs, 3, true, CBlock2Type.Fish_Hearts, 3, true, false)]
    [InlineData(CBlock2Type.Fish_Clubs, 3, true, CBlock2Type.Fish_Clubs, 4, true, false)]
    [InlineData(CBlock2Type.Fish_Clubs, 3, false, CBlock2Type.Fish_Clubs, 3, true, false)]
    [InlineData(CBlock2Type.Loot, 1, false, CBlock2Type.Loot, 1, false, false)]
    public void Blocks_merge_only_when_both_may_and_type_and_level_agree(CBlock2Type ta, int la, bool ma, CBlock2Type tb, int lb, bool mb, bool expected)
    {
        var a = NewBlock(ta, la);
        var b = NewBlock(tb, lb);
        a.canMerge = ma;
        b.canMerge = mb;
        Assert.Equal(expected, a.IsCanMerge(b));
    }

    [Fact]
    public void A_description_shows_its_types_face_with_the_suits_fish_of_its_level()
    {
        var b = NewBlock(CBlock2Type.Fish_Spades, 4);
        // Assert.Single also fails when two faces are active, so a face left on from an earlier
        // description would be caught.
        var face = Assert.Single(b.cardTypes, g => g.SceneObject.ActiveSelf);
        Assert.Equal((CBlock2Type.Fish_Spades, CardType.Spades), (face.blockType, face.cardType));
        Assert.Equal("Fish3_4", face.fImg_type!.Sprite!.Name.Split('/')[^1]);
        Assert.Equal("4", face.fTxt_lv!.Text);
        // LevelUp adds to the level and does not set it: 4 + 2 = 6, and both the sprite and the
        // label follow.
        b.LevelUp(2);
        Assert.Equal(("Fish3_6", "6"), (face.fImg_type.Sprite!.Name.Split('/')[^1], face.fTxt_lv.Text));
        face.ShowByLv(0);
        Assert.Equal("", face.fTxt_lv.Text);

        b.SetInfo(new BlockInfo { type = CBlock2Type.Loot, level = 1, canMerge = false });
        var chest = Assert.Single(b.cardTypes, g => g.SceneObject.ActiveSelf);
        Assert.Equal((CBlock2Type.Loot, CardType.Other), (chest.blockType, chest.cardType));
        Assert.NotNull(chest.fImg_type!.Sprite);
        Assert.False(b.canMerge);
    }

    [Fact]
    public void Only_the_normal_death_runs_the_dead_callback_and_a_pooled_block_comes_back_without_callbacks()
    {
        var calls = new List<string>();
        var b = NewBlock();
        b.SetInfo(new BlockInfo
        {
            type = CBlock2Type.Fish_Clubs, level = 2,
            blockDeadEvent = (x, y, t, _) => calls.Add("dead " + t),
            clickEvent = (_, _) => calls.Add("click"),
            onIdle = (_, _) => calls.Add("idle"),
        });
        b.ClickEvent(null);
        b.DeadWithoutEvt();
        // The block goes back to the pool over the next frames, and its callbacks are gone only
        // then.
        Host.Frames(3);
        Assert.Equal(new[] { "click" }, calls);
        Assert.Null(b.OnBlockClickEvent);

        var again = NewBlock();
        // This death comes before a callback is set, so it would expose a dead callback left over
        // from the pooled block's earlier use.
        again.Dead(0);
        Assert.Empty(calls.FindAll(c => c.StartsWith("dead")));
        again.OnBlockDeadEvent = (_, _, t, _) => calls.Add("dead " + t);
        again.Dead(0);
        Assert.Equal("dead Fish_Hearts", calls[^1]);
    }

    [Fact]
    public void The_float_ignores_a_second_play_returns_home_on_reset_and_runs_while_the_game_is_paused()
    {
        var b = NewBlock();
        var ctrl = b.mBlockAnimCtrl!;
        var model = ctrl.target!.Transform;
        Time.TimeScale = 0f;
        b.FlowAnim();
        Host.Frames(45, 1 / 60.0); // 0.75 s of the 1.5 s rise
        var y = model.LocalPosition.Y;
        Assert.InRange(y, 0.1f, 0.2f);
        // A second play must not restart the rise: one frame later the model has to be higher than
        // y, not back near 0.
        b.FlowAnim();
        Host.Frame();
        Assert.True(model.LocalPosition.Y > y);
        b.ResetFlowAnimation();
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        Assert.False(ctrl.IsPlaying);
        b.FlowAnim();
        // 190 frames are about 3.17 s, enough for the float to end by itself at height 0 without a
        // reset.
        Host.Frames(190, 1 / 60.0);
        Assert.False(ctrl.IsPlaying);
        Assert.Equal(0f, model.LocalPosition.Y, 3);
        // The time scale is static, so it is put back for code that runs later.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_ground_group_shows_only_the_model_of_the_asked_index()
    {
        var root = new Engine.Scene.SceneObject("ground");
        var group = root.AddComponent<GroundGroup>();
        group.models = new GroundModel[3];
        for (var i = 0; i < 3; i++)
            group.models[i] = new Engine.Scene.SceneObject("g" + i, root.Transform).AddComponent<GroundModel>();
        Assert.Same(group.models[1], group.ShowByType(1));
        Assert.Equal(new[] { false, true, false }, Array.ConvertAll(group.models, m => m.SceneObject.ActiveSelf));
        // The second call must also hide model 1, which the first call had shown.
        group.ShowByType(2);
        Assert.Equal(new[] { false, false, true }, Array.ConvertAll(group.models, m => m.SceneObject.ActiveSelf));
    }
}
