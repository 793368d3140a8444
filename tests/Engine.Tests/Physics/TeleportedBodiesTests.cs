/*
 * Checks that TeleportedBodies.Move places a body at once but leaves its contacts to FindContacts,
 * which searches once for the moves made before it. Both tests work on the library's own world and
 * bodies, with no step run, so contacts can come only from that search.
 */
using Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Tests.Physics;

/// <summary>Bodies moved by code meet what they were put on only when the one search before the step runs.</summary>
public class TeleportedBodiesTests : PhysicsTestBase
{
    [Fact]
    public void ASolidBodyMovedOntoAnotherMeetsItOnlyInTheSearchAndATriggerAsksForNone()
    {
        Wall("rock", 0, 0, 1, 1);
        var ball = Ball("ball", 5, 0).rb;
        var (_, zoneBody, zone) = Ball("zone", 5, 5);
        zone.IsTrigger = true;
        var moves = new TeleportedBodies(Phys.Aether, new() { ball }, new());

        // The trigger lands on the rock too, yet leaves no search pending.
        moves.Move(zoneBody.Body!, AVector2.Zero, 0);
        Assert.False(moves.Pending);

        moves.Move(ball.Body!, AVector2.Zero, 0);
        Assert.True(moves.Pending);
        Assert.Equal(0f, ball.Body!.Position.X);
        Assert.Null(ball.Body.ContactList);

        moves.FindContacts();
        Assert.False(moves.Pending);
        Assert.NotNull(ball.Body.ContactList);
    }

    [Fact]
    public void TheSearchRunsOnAnEnabledBodyWhenTheLastOneMovedWentOff()
    {
        Wall("rock", 0, 0, 1, 1);
        var first = Ball("first", 5, 0).rb;
        var last = Ball("last", 9, 0).rb;
        var moves = new TeleportedBodies(Phys.Aether, new() { last, first }, new());

        moves.Move(first.Body!, AVector2.Zero, 0);
        moves.Move(last.Body!, new AVector2(9, 5), 0);
        // The body moved last is now disabled, but the search must still find the first body's
        // contact with the rock.
        last.Body!.Enabled = false;
        moves.FindContacts();

        Assert.NotNull(first.Body!.ContactList);
    }
}
