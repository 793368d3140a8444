/*
 * Picks each block from a running count, so the ship and the specials fall on fixed calls while
 * the fish between them are random.
 */
using Engine.Randomness;
using Game;

namespace App.Scenes.Board;

/// <summary>The demo board's blocks: the ship first, a few specials, otherwise fish of the four suits at low levels.</summary>
public sealed class DemoBlockGenerator : IBlockGenerator
{
    private static readonly CBlock2Type[] Specials = { CBlock2Type.Loot, CBlock2Type.Pirate, CBlock2Type.Boom, CBlock2Type.MsgInBottle, CBlock2Type.Eye };
    private static readonly Action<CBlock2, Action?> Pulse = (b, _) => b.Anim4MergeMain(1.3f, 0.15f);
    private int _made;

    public override BlockInfo GetNextNewBlock()
    {
        _made++;
        if (_made == 1) return new BlockInfo { type = CBlock2Type.PlayerShip, level = 1, canMove = false, canMerge = false, clickEvent = Pulse };
        // Call 23 gives index 1, Pirate; call 115 gives 5 % 5 = 0, Loot.
        if (_made % 23 == 0) return new BlockInfo { type = Specials[(_made / 23) % Specials.Length], level = 1, canMerge = false, clickEvent = Pulse };
        // Rolls 0 to 5 give level 1, 6 to 8 level 2, higher ones level 3.
        var level = GameRandom.RangeI(0, 10) switch { < 6 => 1, < 9 => 2, _ => 3 };
        return new BlockInfo { type = (CBlock2Type)GameRandom.RangeI(0, 4), level = level, clickEvent = Pulse };
    }
}
