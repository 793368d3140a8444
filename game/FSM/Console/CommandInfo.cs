/*
 * Read-only record of one command, made by CommandProcessor on registration and listed by the
 * console's help.
 */
namespace Game;

/// <summary>What help shows of a console command.</summary>
public class CommandInfo
{
    public string Name { get; }
    public string Description { get; }
    public string Usage { get; }

    public CommandInfo(string name, string description, string? usage = null)
    {
        Name = name;
        Description = description;
        // Without a usage text the bare name serves, so "help" gets "help".
        Usage = usage ?? name;
    }
}
