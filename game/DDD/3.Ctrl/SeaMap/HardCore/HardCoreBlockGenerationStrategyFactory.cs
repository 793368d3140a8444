/*
 * Fills the strategies collection for a HardCore board, which the generator obtains through
 * CreateFactory. The ship uses the normal behaviour; the others derive from
 * HardCoreBlockGenerationStrategyBase and so need a HardCore context.
 */
namespace Game;

/// <summary>The HardCore behaviours: the normal ship, HardCore fish, pirate, chest, devourer and the return door.</summary>
public sealed class HardCoreBlockGenerationStrategyFactory : BlockGenerationStrategyFactory
{
    public HardCoreBlockGenerationStrategyFactory()
    {
        // The base constructor has already run, so this drops whatever it registered before the
        // HardCore set goes in.
        strategies.Clear();
        RegisterStrategy(new PlayerShipGenerationStrategy());
        RegisterStrategy(new HardCoreFishGenerationStrategy(CBlock2Type.Fish_Diamonds));
        RegisterStrategy(new HardCoreFishGenerationStrategy(CBlock2Type.Fish_Clubs));
        RegisterStrategy(new HardCoreFishGenerationStrategy(CBlock2Type.Fish_Hearts));
        RegisterStrategy(new HardCoreFishGenerationStrategy(CBlock2Type.Fish_Spades));
        RegisterStrategy(new HardCorePirateGenerationStrategy());
        RegisterStrategy(new HardCoreLootGenerationStrategy());
        RegisterStrategy(new HardCoreEyeGenerationStrategy());
        RegisterStrategy(new HardCoreReturnDoorGenerationStrategy());
    }
}
