namespace Tips;

/// <summary>One banner: its text and the sound played when it slides in. Equal when both strings are.</summary>
public sealed class BigTipesData
{
    public const string TAG = "BigTipesData";

    public string text;
    public string soundName;

    public BigTipesData(string text, string soundName)
    {
        this.text = text ?? "";
        this.soundName = soundName ?? "";
    }

    public override bool Equals(object? obj) => obj is BigTipesData o && o.text == text && o.soundName == soundName;

    public override int GetHashCode() => text.GetHashCode() ^ soundName.GetHashCode();

    public override string ToString() => text;
}
