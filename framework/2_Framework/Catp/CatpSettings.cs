using Engine.Settings;

namespace TavrixFrameworkV3;

/// <summary>Where the capture tools write: the "CaptureFolder" setting, "Capture" beside the app by default.</summary>
public static class CatpSettings
{
    public const string FolderKey = "CaptureFolder";

    public static string OutputFolder => EngineSettings.Current.GetPath(FolderKey, Path.Combine(AppContext.BaseDirectory, "Capture"));

    /// <summary>Icons go to the "tmp" folder inside the output folder.</summary>
    public static string IconFolder => Path.Combine(OutputFolder, "tmp");

    /// <summary>
    /// The PNG path for an object: its name reduced to a safe file name inside <paramref name="folder"/>, so a
    /// name can never lead out of it.
    /// </summary>
    public static string FileFor(string folder, string objectName, string suffix)
    {
        var chars = objectName.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (Array.IndexOf(Path.GetInvalidFileNameChars(), chars[i]) >= 0 || chars[i] is '/' or '\\') chars[i] = '_';
        var name = new string(chars).Trim().TrimStart('.');
        if (name.Length == 0) name = "_";
        return Path.Combine(folder, name + suffix);
    }
}
