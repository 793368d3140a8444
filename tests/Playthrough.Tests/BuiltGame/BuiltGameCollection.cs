namespace Playthrough.Tests.BuiltGame;

/// <summary>The tests that run the built game for one screenshot or start each: one at a time among
/// themselves (they build the game on first use and look for free displays), beside the playthroughs.</summary>
[CollectionDefinition(Name)]
public sealed class BuiltGameCollection
{
    public const string Name = "Built game";
}
