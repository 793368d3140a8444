/*
 * Carries a cell's coordinates and block settings as plain mutable fields, without validating
 * them.
 */
namespace Game;

/// <summary>One parsed layout cell "level@type@canMove@canMerge".</summary>
public sealed class CsvBlockData
{
    public int x;
    public int y;
    public int level;
    public CBlock2Type type;
    public bool canMove = true;
    public bool canMerge = true;
}
