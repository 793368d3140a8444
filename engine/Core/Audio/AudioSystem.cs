using Engine.Hosting;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>Ticks <see cref="AudioHub.Device"/> once per frame with unscaled time; hosts add it in the pre-draw phase.</summary>
public sealed class AudioSystem : IFrameSystem
{
    public void RunFrame(IClock clock) => AudioHub.Device.Tick(clock.UnscaledDeltaTime);
}
