using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>Two colliders touching, with the library's contact when the library made it.</summary>
internal sealed class ActivePair
{
    public long Key;
    public Collider2D A = null!, B = null!;
    public Contact? Contact;
    public bool Trigger;
    /// <summary>Steps it has been reported in: a pair stays from its second.</summary>
    public int Age;
    /// <summary>Where it sits in its set's list.</summary>
    public int Index;
}
