namespace Engine.Resources;

/// <summary>The resource loader of the running game (the host sets it; tests set their own).</summary>
public static class ResourceHub
{
    private static IResourceLoader? _loader;

    public static IResourceLoader Loader
    {
        get => _loader ?? throw new InvalidOperationException("No resource loader has been set.");
        set => _loader = value;
    }

    public static bool HasLoader => _loader != null;

    /// <summary>Forgets the loader (for tests).</summary>
    public static void Reset() => _loader = null;
}
