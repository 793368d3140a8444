using System.Numerics;
using Engine.Randomness;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

/// <summary>A whole fishing run, headless, from opening the field of a suit to closing it.</summary>
public class WholeRunTests
{
    private sealed record Outcome(int Fired, int Killed, int Cards, int HandedIn, int Carried, int Lost, string Kills, int ShipCards);

    private sealed class Run : WorldDataTestBase
    {
        private readonly FieldScene _scene;

        public Run()
        {
            _scene = Own(new FieldScene(Host));
        }

        public Outcome Play(int seed)
        {
            GameRandom.SeedShared(seed);
            // Gems worth two more hits per atom.
            _scene.Plus.AttribPlusTotle!.damageCount = 2;
            _scene.Group.SetCurr(FieldScene.Slot, Suits.Spades, 2);
            _scene.Group.EditorMode();
            Assert.True(Host.RunUntil(() => _scene.Field.status == RongLuStatus.Editing, 10));
            var field = _scene.Group.GetCurrRongLu()!;
            var ship = field.GetComponentInChildren<ShipCtrl>()!;
            ship.SetModel(new ShipInfoVo { suits = Suits.Spades, lv = 2, Heart = 10 });
            MsgHelperFunc.StartFishCreate(Suits.Spades, 1);
            Assert.Equal(9, _scene.FishMgr.allFish.Count);
            // A booster placed in the editor: every atom through it gets stronger.
            var bus = EventBus.instance!;
            var buy = bus.GetNewMsg(Evts.CreateModelInRonglu);
            buy.dataObj = _scene.Row("FK_JiaQiang");
            bus.broadcast(buy, EventBus.DefaultTopic);

            AimAtTheReceiver(field);
            var lost = 0;
            var handed = 0;
            _scene.Bus.OnSeen = s =>
            {
                // The list is the atom's own, emptied when it goes back to its pool: count it as it is delivered.
                if (s.Name == Evts.FishGetedByJieshou) handed += ((List<FishCardGetByHarpoonTO>)s.Data[0]!).Count;
                if (s.Name == Evts.AtomDead && s.From is Engine.Scene.SceneObject o && o.Transform.Position.Y > 7.2f)
                    lost += o.GetComponent<AtomCtrl>()!.FishTakes.Count;
            };
            _scene.Group.Play(FieldScene.Slot, Suits.Spades, 2);
            Assert.True(Host.RunUntil(() => field.status == RongLuStatus.Running, 10));
            Host.Clock.TimeScale = 3;
            Assert.True(Host.RunUntil(() => field.status == RongLuStatus.Timeout, 1000));
            Host.Clock.TimeScale = 1;
            var carried = 0;
            foreach (var a in field.GetComponentsInChildren<AtomCtrl>())
                if (!a.deadPending) carried += a.FishTakes.Count;
            var shipCards = ship.model?.fishHad.Count ?? -1;
            _scene.Group.Close();
            Host.Frames(3);
            Assert.False(field.SceneObject.ActiveSelf);

            var kills = string.Join(",", _scene.Heard(Evts.FishDead).ConvertAll(s => ((FisnInfo)s.Data[0]!).lv + ((FisnInfo)s.Data[0]!).fishType.ToString()));
            return new Outcome(_scene.Heard(Evts.AtomFaShe).Count, _scene.Heard(Evts.FishDead).Count, _scene.Heard(Evts.FishGetedByHarpoon).Count,
                handed, carried, lost, kills, shipCards);
        }

        /// <summary>How long the aim line runs through the fishes' water (below y = -5).</summary>
        private static float InTheFishWater(Engine.Rendering.LineRenderer line)
        {
            var length = 0f;
            for (var i = 1; i < line.PositionCount; i++)
            {
                Vector3 a = line.GetPosition(i - 1), b = line.GetPosition(i);
                if (a.Y > b.Y) (a, b) = (b, a);
                if (a.Y >= -5) continue;
                var t = b.Y <= -5 ? 1 : (-5 - a.Y) / (b.Y - a.Y);
                length += Vector3.Distance(a, b) * t;
            }
            return length;
        }

        /// <summary>Turns the crosshair to the aim line that, bounces included, ends on the receiver and runs longest
        /// through the fishes' water.</summary>
        private void AimAtTheReceiver(RongLuCtrl field)
        {
            var launcher = field.GetComponentInChildren<FaSheCtrl>()!;
            int best = -1;
            var longest = 0f;
            for (var pass = 0; pass < 2; pass++)
                for (var a = 0; a < 360; a += 1)
                {
                    if (pass == 1 && a != best) continue;
                    var rad = a * MathF.PI / 180f;
                    launcher.mZhunXinCtrl!.Transform.Position = launcher.Transform.Position + new Vector3(MathF.Cos(rad), -MathF.Sin(rad), 0) * 3;
                    _scene.Bus.All.Clear();
                    Host.Frame();
                    if (pass == 1) return;
                    var water = InTheFishWater(launcher.lineRenderer!);
                    if (_scene.Heard(Evts.Ray2Revicer).Count > 0 && water > longest) (best, longest) = (a, water);
                }
            Assert.Fail("no aim reaches the receiver");
        }
    }

    private static Outcome PlayOnce(int seed)
    {
        using var run = new Run();
        return run.Play(seed);
    }

    [Fact]
    public void Every_catch_of_a_run_is_reported_once_and_the_same_seed_plays_the_same_run()
    {
        var first = PlayOnce(7);
        Assert.True(first.Fired >= 25, first.ToString());
        Assert.True(first.Killed >= 3, first.ToString());
        Assert.True(first.HandedIn >= 1, first.ToString());
        // Each kill gives one card, and each card ends handed in, still carried or lost off the top: never twice.
        Assert.Equal(first.Killed, first.Cards);
        Assert.Equal(first.Killed, first.HandedIn + first.Carried + first.Lost);
        Assert.Equal(first.HandedIn, first.ShipCards);

        var again = PlayOnce(7);
        Assert.Equal(first, again);
    }
}
