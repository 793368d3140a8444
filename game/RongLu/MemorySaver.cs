namespace Game;

/// <summary>A placeholder the field's scene carries; it holds nothing.</summary>
public class MemorySaver
{
}
