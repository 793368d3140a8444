using Engine.Rendering;

namespace Game;

/// <summary>The background tint of the ship picture per suit.</summary>
public class SuitColorConfig
{
    public Color clubsColor = new(0.8f, 0.2f, 0.2f, 0.5f);
    public Color diamondsColor = new(0.2f, 0.8f, 0.2f, 0.5f);
    public Color heartsColor = new(1f, 0.84f, 0f, 0.5f);
    public Color spadesColor = new(0.2f, 0.2f, 0.8f, 0.5f);
    public Color defaultColor = new(1f, 1f, 1f, 1f);
}
