/*
 * Checks ListenerLane, which finds listeners by rising sequence numbers, against simpler models.
 * One test compares the static Find with a linear scan over small arrays. The other makes 3000
 * seeded random joins and departures on a lane and a plain list side by side, comparing the live
 * count and one lookup after each step. Quiet does nothing and serves only as an identity to
 * compare.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

/// <summary>A lane empties leavers' places and closes them up later: every search must still find the live
/// listener a plain ordered list would give.</summary>
public class ListenerLaneTests
{
    private sealed class Quiet : IEvtHandle
    {
        public void OnEvt(BusMsg msg) { }
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        public bool IsMyEvt(Evts evt) => true;
    }

    [Fact]
    public void Find_gives_the_first_number_at_least_the_one_asked_for_every_length_and_place()
    {
        for (var count = 0; count <= 17; count++)
        {
            var seqs = new long[count + 3];
            // Odd numbers leave gaps to ask for: with count 3 the array holds 1, 3, 5, and asking
            // for 4 must give place 2. The spare slots past count stay 0 and must not affect the
            // search.
            for (var i = 0; i < count; i++) seqs[i] = 2 * i + 1;
            for (long seq = 0; seq <= 2 * count + 1; seq++)
            {
                var expected = 0;
                while (expected < count && seqs[expected] < seq) expected++;
                Assert.True(expected == ListenerLane.Find(seqs, count, seq), $"count {count}, seq {seq}");
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Leaving_and_joining_at_random_keeps_the_lane_an_ordered_list_of_the_live_ones(int seed)
    {
        var rnd = new Random(seed);
        var lane = new ListenerLane();
        var model = new List<(long seq, IEvtHandle h)>();
        long next = 0;
        for (var step = 0; step < 3000; step++)
        {
            if (model.Count == 0 || rnd.Next(3) != 0)
            {
                var h = new Quiet();
                lane.Add(h, ++next);
                model.Add((next, h));
            }
            else
            {
                var k = rnd.Next(model.Count);
                lane.Remove(model[k].seq);
                // Removing the same number again must change nothing; the live count below would
                // show a second decrement.
                lane.Remove(model[k].seq);
                model.RemoveAt(k);
            }
            Assert.Equal(model.Count, lane.live);
            // Covers 0 to next + 1, so numbers before the first and past the last listener come up
            // too.
            var asked = (long)rnd.Next((int)next + 2);
            var m = model.FindIndex(e => e.seq >= asked);
            // The second argument is a random place up to lane.count, and the answer must be the
            // same whichever is passed.
            var i = lane.IndexAtOrAfter(asked, rnd.Next(lane.count + 1));
            if (m < 0) Assert.Equal(lane.count, i);
            else Assert.Same(model[m].h, lane.At(i));
        }
    }
}
