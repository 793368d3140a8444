namespace Engine.Resources;

/// <summary>A resource path that would leave its folder (or is not a path at all); nothing was read.</summary>
public sealed class UnsafePathException : ArgumentException
{
    public UnsafePathException(string path, string reason = "leaves the resource folder")
        : base($"The resource path \"{path}\" {reason} and is refused.")
    {
        RefusedPath = path;
    }

    /// <summary>The refused path as given.</summary>
    public string RefusedPath { get; }
}
