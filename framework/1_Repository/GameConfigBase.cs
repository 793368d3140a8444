using System.Reflection;

namespace TavrixFrameworkV3;

/// <summary>Base of the configuration record: each public instance text field holds the text of one table.</summary>
public class GameConfigBase
{
    /// <summary>One entry per public instance field, in declaration order, with the format its mark gives.</summary>
    public List<CfgFileInfo> getCfgFileInfo()
    {
        var fields = GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        var list = new List<CfgFileInfo>(fields.Length);
        foreach (var f in fields)
        {
            var mark = f.GetCustomAttribute<CfgFileTypeAttrib>()
                ?? throw new NullReferenceException("GameConfigBase: table field " + f.Name + " has no CfgFileTypeAttrib");
            list.Add(new CfgFileInfo(f.Name, mark.type));
        }
        return list;
    }

    /// <summary>Stores a table text in the public field of that name.</summary>
    public void SetCfgByName(string name, string? text)
    {
        var f = GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException("GameConfigBase: no table field named " + name, nameof(name));
        f.SetValue(this, text);
    }
}
