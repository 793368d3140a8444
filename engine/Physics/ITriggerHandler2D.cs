namespace Engine.Physics;

/// <summary>
/// A component that wants to hear of trigger contacts of its object's colliders (a contact is a trigger
/// contact when either collider is a trigger). Timing as for <see cref="ICollisionHandler2D"/>.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerStay2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
