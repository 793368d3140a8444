namespace Engine.Hosting;

/// <summary>A module stepped once per fixed step (the physics world), after the components' fixed updates.
/// Register it with <see cref="GameLoop.AddFixed"/>.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by one fixed step of <paramref name="step"/> scaled seconds and reports contacts.</summary>
    void Step(float step);
}
