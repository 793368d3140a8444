/*
 * Maps each block type to the strategy that creates it and answers whether it can merge or move.
 * BlockGenerator picks a random fish strategy when a type has none, so the four fish types must
 * stay registered.
 */
namespace Game;

/// <summary>The behaviours by block type; a mode changes behaviour by registering other strategies.</summary>
public class BlockGenerationStrategyFactory
{
    public readonly Dictionary<CBlock2Type, IBlockGenerationStrategy> strategies = new();

    public BlockGenerationStrategyFactory()
    {
        RegisterStrategy(new PlayerShipGenerationStrategy());
        RegisterStrategy(new FishGenerationStrategy(CBlock2Type.Fish_Diamonds));
        RegisterStrategy(new FishGenerationStrategy(CBlock2Type.Fish_Clubs));
        RegisterStrategy(new FishGenerationStrategy(CBlock2Type.Fish_Hearts));
        RegisterStrategy(new FishGenerationStrategy(CBlock2Type.Fish_Spades));
        RegisterStrategy(new PirateGenerationStrategy());
        RegisterStrategy(new LootGenerationStrategy());
        RegisterStrategy(new EyeGenerationStrategy());
        RegisterStrategy(new BoomGenerationStrategy());
        RegisterStrategy(new MsgInBottleGenerationStrategy());
    }

    /// <summary>
    /// The key is the strategy's own BlockType, and a later registration for the same type replaces
    /// the earlier one.
    /// </summary>
    public void RegisterStrategy(IBlockGenerationStrategy strategy) => strategies[strategy.BlockType] = strategy;

    /// <summary>
    /// On null the generator creates a fish instead, and treats the type as mergeable and movable.
    /// </summary>
    public IBlockGenerationStrategy? TryGetStrategy(CBlock2Type blockType) =>
        strategies.TryGetValue(blockType, out var s) ? s : null;

    public bool HasStrategy(CBlock2Type blockType) => strategies.ContainsKey(blockType);

    public IEnumerable<CBlock2Type> GetSupportedTypes() => strategies.Keys;
}
