namespace Engine.UI.Text;

/// <summary>
/// A font a label asks for, by name. The renderer draws every label with its one Chinese-capable face, so the
/// asset records the choice (per language, say) rather than switching glyph sets.
/// </summary>
public sealed class FontAsset
{
    public FontAsset(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
