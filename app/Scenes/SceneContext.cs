using Engine.Art;
using Engine.Hosting;
using Engine.Resources;
using Engine.Settings;

namespace App.Scenes;

/// <summary>What a scene builder gets: the host (world, loop, draw passes), the resources and the settings.</summary>
public sealed class SceneContext
{
    public SceneContext(Host host, FileResourceLoader resources, ProceduralArt art, EngineSettings settings)
    {
        Host = host;
        Resources = resources;
        Art = art;
        Settings = settings;
    }

    public Host Host { get; }
    public FileResourceLoader Resources { get; }
    public ProceduralArt Art { get; }
    public EngineSettings Settings { get; }
    public bool DevelopmentMode => Settings.DevelopmentMode;
    /// <summary>The panel named on the command line (--panel), or none.</summary>
    public string? Panel { get; init; }
    /// <summary>Set by a scene that cannot start as asked (a name it does not know): the program prints it and exits with an error.</summary>
    public string? StartError { get; set; }
}
