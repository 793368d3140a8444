namespace Engine.Rendering;

/// <summary>
/// Named sorting layers in drawing order. "Default" is always first; a name not yet known is appended the
/// first time it is asked for, so the order is the order of <see cref="Define"/> calls.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    private static readonly List<string> Names = new() { Default };

    static SortingLayers() => Statics.Register(Reset);

    /// <summary>Declares layers in drawing order (after the ones known already).</summary>
    public static void Define(params string[] names)
    {
        foreach (var n in names) IndexOf(n);
    }

    /// <summary>The drawing position of a layer.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Names.Count; i++) if (Names[i] == name) return i;
        Names.Add(name);
        return Names.Count - 1;
    }

    public static void Reset() { Names.Clear(); Names.Add(Default); }
}
