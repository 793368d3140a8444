using System.Numerics;
using Engine.Logging;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// Hands contact reports to their handlers: those of the collider's object, then those of its rigid body's
/// object, in component order, each side with the normal pointing toward it. The handlers are looked up once
/// per object (see ContactHandlers); a handler that adds or removes components while it is called makes the
/// rest of that object's delivery walk the live list. A handler that throws is logged and the rest still hear.
/// </summary>
internal sealed class ContactDelivery
{
    // One report object for every collision callback: handlers read it during the call only.
    private readonly Collision2D _collision = new();

    public void Deliver(in ContactEvent e)
    {
        Send(e.A, e.B, e, -e.Normal);
        Send(e.B, e.A, e, e.Normal);
    }

    /// <summary>Whether any handler of the collider's objects reads stay reports of this kind.</summary>
    public static bool WantsStay(Collider2D c, bool trigger)
    {
        var obj = c.SceneObject;
        if (obj == null) return false;
        if (!obj.IsDestroyed && ContactHandlers.Of(obj, ref c.OwnHandlers).WantsStay(trigger)) return true;
        var rbObj = c.Rb?.SceneObject;
        return rbObj != null && rbObj != obj && !rbObj.IsDestroyed && ContactHandlers.Of(rbObj, ref c.BodyHandlers).WantsStay(trigger);
    }

    private void Send(Collider2D self, Collider2D other, in ContactEvent e, Vector2 normalTowardSelf)
    {
        var obj = self.SceneObject;
        SendTo(obj, ref self.OwnHandlers, self, other, e, normalTowardSelf);
        var rbObj = self.Rb?.SceneObject;
        if (rbObj != null && rbObj != obj) SendTo(rbObj, ref self.BodyHandlers, self, other, e, normalTowardSelf);
    }

    private void SendTo(SceneObject obj, ref ContactHandlers? cache, Collider2D self, Collider2D other, in ContactEvent e, Vector2 normal)
    {
        if (obj.IsDestroyed) return;
        var h = ContactHandlers.Of(obj, ref cache);
        // A callback left empty is not called: it would do nothing.
        byte flag = ContactHandlers.FlagOf(e.Phase, e.Trigger);
        if (!h.Wants(flag)) return;
        int version = h.Version;
        var entries = h.Entries;
        for (int k = 0; k < h.Count; k++)
        {
            ref readonly var en = ref entries[k];
            if ((en.Filled & flag) == 0 || en.Item.IsDestroyed) continue;
            if (e.Trigger)
            {
                var th = en.Trigger;
                if (th == null) continue;
                CallTrigger(th, other, e.Phase);
            }
            else
            {
                var ch = en.Collision;
                if (ch == null) continue;
                CallCollision(ch, self, other, e, normal);
            }
            if (obj.ComponentsVersion != version)
            {
                SendToLive(obj, en.Index + 1, self, other, e, normal);
                return;
            }
        }
    }

    // The rest of an object's components after a handler changed the list, read as they stand now.
    private void SendToLive(SceneObject obj, int from, Collider2D self, Collider2D other, in ContactEvent e, Vector2 normal)
    {
        var comps = obj.ComponentList;
        for (int i = from; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed) continue;
            if (e.Trigger) { if (comp is ITriggerHandler2D th) CallTrigger(th, other, e.Phase); }
            else if (comp is ICollisionHandler2D ch) CallCollision(ch, self, other, e, normal);
        }
    }

    private static void CallTrigger(ITriggerHandler2D th, Collider2D other, ContactPhase phase)
    {
        try
        {
            if (phase == ContactPhase.Enter) th.OnTriggerEnter2D(other);
            else if (phase == ContactPhase.Stay) th.OnTriggerStay2D(other);
            else th.OnTriggerExit2D(other);
        }
        catch (Exception ex) { LogStream.Exception(ex); }
    }

    private void CallCollision(ICollisionHandler2D ch, Collider2D self, Collider2D other, in ContactEvent e, Vector2 normal)
    {
        try
        {
            _collision.Set(self, other, e.Phase == ContactPhase.Exit ? 0 : e.Count, normal, e.P0, e.P1);
            if (e.Phase == ContactPhase.Enter) ch.OnCollisionEnter2D(_collision);
            else if (e.Phase == ContactPhase.Stay) ch.OnCollisionStay2D(_collision);
            else ch.OnCollisionExit2D(_collision);
        }
        catch (Exception ex) { LogStream.Exception(ex); }
    }
}
