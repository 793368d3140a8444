namespace Engine.Rendering;

/// <summary>What <see cref="ParticleSystem.Stop"/> does with the particles already emitted.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No new particles; the emitted ones live out their lives.</summary>
    StopEmitting,
    /// <summary>No new particles, and the emitted ones are removed at once.</summary>
    StopEmittingAndClear,
}
