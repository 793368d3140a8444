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
    // Its neighbours in A's and in B's chain of pairs (see Collider2D.FirstPair).
    public ActivePair? NextOfA, PrevOfA, NextOfB, PrevOfB;

    /// <summary>The pair after this one in <paramref name="c"/>'s chain (c is A or B).</summary>
    public ActivePair? NextOf(Collider2D c) => c == A ? NextOfA : NextOfB;

    public ActivePair? PrevOf(Collider2D c) => c == A ? PrevOfA : PrevOfB;

    public void SetNext(Collider2D c, ActivePair? next)
    {
        if (c == A) NextOfA = next; else NextOfB = next;
    }

    public void SetPrev(Collider2D c, ActivePair? prev)
    {
        if (c == A) PrevOfA = prev; else PrevOfB = prev;
    }
}
