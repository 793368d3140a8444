using Engine.Logging;

namespace Game;

/// <summary>The console's command registry: a line is split at every space into a name and its arguments.</summary>
public class CommandProcessor
{
    public delegate bool CommandDelegate(string[] args);

    private readonly Dictionary<string, CommandDelegate> commands = new();
    private readonly Dictionary<string, CommandInfo> commandInfos = new();
    // Registration order for help; a name registered again keeps its first place.
    private readonly List<string> order = new();

    /// <summary>Registers under the lower-cased name, replacing an earlier handler of that name.</summary>
    public void RegisterCommand(string name, CommandDelegate handler, string? description = null, string? usage = null)
    {
        var key = name.ToLowerInvariant();
        if (!commands.ContainsKey(key)) order.Add(key);
        commands[key] = handler;
        commandInfos[key] = new CommandInfo(name, description ?? "无描述", usage);
    }

    /// <summary>Runs the command; an unknown name logs an error and gives false.</summary>
    public bool ProcessCommand(string commandStr)
    {
        var parts = commandStr.Split(' ');
        var name = parts[0].ToLowerInvariant();
        var args = parts.Length > 1 ? parts[1..] : Array.Empty<string>();
        if (commands.TryGetValue(name, out var handler)) return handler(args);
        LogStream.Error("未知命令: " + name + ". 输入 'help' 查看可用命令");
        return false;
    }

    public List<CommandInfo> GetCommandsInfo()
    {
        var list = new List<CommandInfo>(order.Count);
        foreach (var key in order) list.Add(commandInfos[key]);
        return list;
    }

    public CommandInfo? GetCommandInfo(string name) =>
        commandInfos.TryGetValue(name.ToLowerInvariant(), out var info) ? info : null;
}
