namespace Engine.Physics;

/// <summary>
/// The project's fixed table of physics layers. A scene object's <c>Layer</c> is one of these indices;
/// masks have bit <c>1 &lt;&lt; index</c> set for each layer they include. Indices 0 to 30 are usable (the
/// physics library offers 31 collision categories).
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int N = 8;
    public const int Box = 9;
    public const int Obstacles = 10;
    public const int G1 = 11;
    public const int G2 = 12;
    public const int G3 = 13;
    public const int G4 = 14;
    /// <summary>Projectile layers of the four forces: a force layer + 4.</summary>
    public const int G1_ZD = 15, G2_ZD = 16, G3_ZD = 17, G4_ZD = 18;

    /// <summary>Highest usable index.</summary>
    public const int MaxLayer = 30;

    private static readonly string?[] Names = BuildNames();

    private static string?[] BuildNames()
    {
        var n = new string?[32];
        n[Default] = "Default"; n[TransparentFX] = "TransparentFX"; n[IgnoreRaycast] = "Ignore Raycast"; n[UI] = "UI";
        n[N] = "N"; n[Box] = "Box"; n[Obstacles] = "Obstacles";
        n[G1] = "G1"; n[G2] = "G2"; n[G3] = "G3"; n[G4] = "G4";
        n[G1_ZD] = "G1_ZD"; n[G2_ZD] = "G2_ZD"; n[G3_ZD] = "G3_ZD"; n[G4_ZD] = "G4_ZD";
        return n;
    }

    /// <summary>The index of a named layer, or -1 for an unknown name. "default" finds layer 0.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Names.Length; i++) if (Names[i] == name) return i;
        for (int i = 0; i < Names.Length; i++) if (string.Equals(Names[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed index.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int l = NameToLayer(name);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
