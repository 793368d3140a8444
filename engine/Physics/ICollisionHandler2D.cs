namespace Engine.Physics;

/// <summary>
/// A component that wants to hear of collision contacts of its object's colliders. The callbacks run after
/// the physics step in which the contact began, continued or ended (or at once when a collider is disabled
/// or destroyed between steps). The <see cref="Collision2D"/> passed in is reused: copy what you keep.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision);
    void OnCollisionStay2D(Collision2D collision);
    void OnCollisionExit2D(Collision2D collision);
}
