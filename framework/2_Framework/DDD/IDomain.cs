using System.Reflection;

namespace TavrixFrameworkV3;

/// <summary>
/// Base of every domain (the rules over one kind of game data). Each domain registers itself when it is
/// constructed; the registry initialises, binds, saves and cleans up the whole data layer.
/// </summary>
public abstract partial class IDomain : Initable
{
    /// <summary>Every domain ever constructed, in construction order.</summary>
    public static readonly List<IDomain> reg = new();

    public static string TAG = "IDomain";

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    static IDomain() => Engine.Statics.Register(ResetRegistry);

    protected IDomain() { reg.Add(this); }

    /// <summary>Forgets every registered domain (for tests).</summary>
    public static void ResetRegistry() => reg.Clear();

    void Initable.Init() => Init();

    /// <summary>Reads the domain's configuration tables.</summary>
    public abstract void LoadCfg();

    /// <summary>Reads the domain's account-wide records. Does nothing by default.</summary>
    public virtual void LoadDB() { }

    /// <summary>Writes every repository the domain holds in its fields into the save object.</summary>
    public virtual void Save()
    {
        var fields = RepositoryFields(GetType());
        for (int i = 0; i < fields.Length; i++)
            if (fields[i].GetValue(this) is ISlotSaver saver) saver.Save2DB();
    }

    public virtual void Init()
    {
        LoadCfg();
        LoadDB();
    }

    // Instance fields of every level of the type, base class first, each level in declaration order.
    private static FieldInfo[] RepositoryFields(Type type)
    {
        lock (FieldsByType)
        {
            if (FieldsByType.TryGetValue(type, out var cached)) return cached;
            var levels = new List<Type>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) levels.Insert(0, t);
            var list = new List<FieldInfo>();
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var t in levels)
                foreach (var f in t.GetFields(flags))
                    if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) list.Add(f);
            cached = list.ToArray();
            FieldsByType[type] = cached;
            return cached;
        }
    }
}
