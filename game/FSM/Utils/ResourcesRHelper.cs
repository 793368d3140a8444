namespace Game;

public static class ResourcesRHelper
{
    /// <summary>The part of a resource path after its last "/" (the whole path when it has none).</summary>
    public static string GetName(string path)
    {
        var i = path.LastIndexOf('/');
        return i < 0 ? path : path[(i + 1)..];
    }
}
