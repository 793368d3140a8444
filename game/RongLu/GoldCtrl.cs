/*
 * Gives a gold pickup its size from its power and decides what each contact does. Collisions and
 * triggers both lead to OnHited: an object tagged Broad ends the pickup and announces it on the
 * event bus, while anything else kicks it upward.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Randomness;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A gold pickup that bounces about the field and vanishes at the board's edge.</summary>
public class GoldCtrl : IUnit, ICollisionHandler2D, ITriggerHandler2D
{
    public int power = 1;
    public float BounceForce = 1;

    /// <summary>
    /// Assigning through the property also resizes the pickup; writing the field does not. Power 1
    /// gives scale 0.2 and power 4 gives 0.5.
    /// </summary>
    public int Power
    {
        get => power;
        set
        {
            power = value;
            SetSize(value);
        }
    }

    public void SetSize(int v) => Transform.LocalScale = new Vector3(0.1f * v + 0.1f, 0.1f * v + 0.1f, 1);

    public void OnCollisionEnter2D(Collision2D collision) => OnHited(collision.SceneObject);
    public void OnTriggerEnter2D(Collider2D other) => OnHited(other.SceneObject);
    public void OnCollisionStay2D(Collision2D collision) { }
    public void OnCollisionExit2D(Collision2D collision) { }
    public void OnTriggerStay2D(Collider2D other) { }
    public void OnTriggerExit2D(Collider2D other) { }

    public void OnHited(SceneObject other)
    {
        if (!other.CompareTag("Broad"))
        {
            if (mRigidbody == null) return;
            var a = GameRandom.RangeF(-30, 30) * MathF.PI / 180f;
            // This is straight up turned by the random angle: 30 degrees gives about (-0.5, 0.87).
            var up = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            // Multiplying by the mass makes the change in velocity equal BounceForce for light and
            // heavy bodies alike.
            mRigidbody.AddForce(up * (mRigidbody.Mass * BounceForce), ForceMode2D.Impulse);
            return;
        }
        Dead(0);
        var bus = EventBus.instance;
        if (bus == null) return;
        var msg = bus.GetNewMsg(Evts.LightDead);
        msg.feedback_from = SceneObject;
        msg.feedback_pos = Transform.Position;
        msg.feedback_value = 0;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }
}
