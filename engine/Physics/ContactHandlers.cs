using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Injection;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// The contact handlers among one object's components, in component order, looked up once and again only
/// when a component is added or removed. It also knows which callbacks each handler leaves empty, so the world
/// neither builds nor delivers a report nobody reads (a stay, or the exit most handlers ignore).
/// </summary>
internal sealed class ContactHandlers
{
    private static readonly ConcurrentDictionary<Type, byte> FilledFlags = new();

    /// <summary>One handler, all it is asked for at a report side by side (a report reads a few handlers of many
    /// objects).</summary>
    public struct Entry
    {
        public Component Item;
        public ITriggerHandler2D? Trigger;
        public ICollisionHandler2D? Collision;
        /// <summary>Where the handler sits in its object's component list.</summary>
        public int Index;
        /// <summary>The callbacks (<see cref="FlagOf"/>) it fills in; only those of interfaces it has.</summary>
        public byte Filled;
    }

    public SceneObject? Obj;
    public int Version;
    public int Count;
    public Entry[] Entries = Array.Empty<Entry>();
    /// <summary>The callbacks some handler fills in.</summary>
    public byte AnyFilled;

    /// <summary>The handlers of <paramref name="obj"/>, refreshed in <paramref name="cache"/> when they changed.</summary>
    public static ContactHandlers Of(SceneObject obj, ref ContactHandlers? cache)
    {
        var h = cache ??= new ContactHandlers();
        if (h.Obj != obj || h.Version != obj.ComponentsVersion) h.Fill(obj);
        return h;
    }

    /// <summary>The bit of one callback: a phase of trigger or of collision reports.</summary>
    public static byte FlagOf(ContactPhase phase, bool trigger) => (byte)(1 << ((int)phase * 2 + (trigger ? 0 : 1)));

    // The bits of all three callbacks of one interface.
    private const byte TriggerFlags = 0b010101, CollisionFlags = 0b101010;

    public bool Wants(byte flag) => (AnyFilled & flag) != 0;

    public bool WantsStay(bool trigger) => Wants(FlagOf(ContactPhase.Stay, trigger));

    public bool Hears(int k, byte flag) => (Entries[k].Filled & flag) != 0;

    private void Fill(SceneObject obj)
    {
        Obj = obj;
        Version = obj.ComponentsVersion;
        Count = 0;
        AnyFilled = 0;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            var th = c as ITriggerHandler2D;
            var ch = c as ICollisionHandler2D;
            if (th == null && ch == null) continue;
            if (Count == Entries.Length) Array.Resize(ref Entries, Math.Max(4, Entries.Length * 2));
            byte filled = (byte)(FilledFlags.GetOrAdd(c.GetType(), FindFilled) & ((th != null ? TriggerFlags : 0) | (ch != null ? CollisionFlags : 0)));
            Entries[Count] = new Entry { Item = c, Trigger = th, Collision = ch, Index = i, Filled = filled };
            AnyFilled |= filled;
            Count++;
        }
        for (int i = Count; i < Entries.Length && Entries[i].Item != null; i++) Entries[i] = default;
    }

    private static byte FindFilled(Type type) => FilledByTable(type) ?? FilledByReflection(type);

    /// <summary>
    /// The callbacks <paramref name="type"/> fills in as the build read them from our source (natively as well,
    /// where bodies cannot be read), or null for a class it does not hold.
    /// </summary>
    internal static byte? FilledByTable(Type type)
    {
        if (BuildTable.EmptyContactCallbacks(type) is not { } empty) return null;
        byte built = 0;
        for (int p = 0; p < 3; p++)
        {
            if (type.IsAssignableTo(typeof(ITriggerHandler2D)) && (empty & (1 << p)) == 0) built |= FlagOf((ContactPhase)p, true);
            if (type.IsAssignableTo(typeof(ICollisionHandler2D)) && (empty & (8 << p)) == 0) built |= FlagOf((ContactPhase)p, false);
        }
        return built;
    }

    /// <summary>The callbacks <paramref name="type"/> fills in as its compiled bodies show.</summary>
    internal static byte FilledByReflection(Type type)
    {
        byte flags = 0;
        if (typeof(ITriggerHandler2D).IsAssignableFrom(type))
            flags |= FilledOf(type, typeof(ITriggerHandler2D), true, nameof(ITriggerHandler2D.OnTriggerEnter2D),
                nameof(ITriggerHandler2D.OnTriggerStay2D), nameof(ITriggerHandler2D.OnTriggerExit2D));
        if (typeof(ICollisionHandler2D).IsAssignableFrom(type))
            flags |= FilledOf(type, typeof(ICollisionHandler2D), false, nameof(ICollisionHandler2D.OnCollisionEnter2D),
                nameof(ICollisionHandler2D.OnCollisionStay2D), nameof(ICollisionHandler2D.OnCollisionExit2D));
        return flags;
    }

    /// <summary>
    /// The callbacks of one interface the type fills in, from one look at its interface map: all but those whose
    /// implementation does nothing (see <see cref="IsEmpty"/>); all of them when the map cannot be read.
    /// </summary>
    private static byte FilledOf(Type type, Type iface, bool trigger, string enter, string stay, string exit)
    {
        byte all = (byte)(FlagOf(ContactPhase.Enter, trigger) | FlagOf(ContactPhase.Stay, trigger) | FlagOf(ContactPhase.Exit, trigger));
        // A natively compiled program keeps no method bodies to look at, and the interface map alone costs it
        // tens of milliseconds at the first contact: every callback counts as filled in.
        if (!RuntimeFeature.IsDynamicCodeSupported) return all;
        InterfaceMapping map;
        try { map = type.GetInterfaceMap(iface); }
        catch (Exception e) when (Unreadable(e)) { return all; }
        byte filled = all;
        for (int i = 0; i < map.InterfaceMethods.Length; i++)
        {
            string name = map.InterfaceMethods[i].Name;
            var phase = name == enter ? ContactPhase.Enter : name == stay ? ContactPhase.Stay : name == exit ? ContactPhase.Exit : (ContactPhase?)null;
            if (phase == null) continue;
            bool empty;
            try { empty = IsEmpty(type, map.TargetMethods[i]); }
            catch (Exception e) when (Unreadable(e)) { empty = false; }
            if (empty) filled &= (byte)~FlagOf(phase.Value, trigger);
        }
        return filled;
    }

    private static bool Unreadable(Exception e) =>
        e is ArgumentException or InvalidOperationException or NotSupportedException or MemberAccessException or BadImageFormatException or AmbiguousMatchException;

    /// <summary>
    /// True when the type's implementation of an interface method does nothing: only no-ops and a return, or
    /// only a call handing the report (or a property of it) to an overridable method of its own that does
    /// nothing in this type (a base class's hook that no subclass filled in).
    /// </summary>
    private static bool IsEmpty(Type type, MethodInfo target)
    {
        var il = target.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return false;
        if (IsNoOp(il)) return true;
        var hook = ForwardedHook(type, target.Module, il);
        var hookIl = hook?.GetMethodBody()?.GetILAsByteArray();
        return hookIl != null && IsNoOp(hookIl);
    }

    private const byte Nop = 0x00, LdArg0 = 0x02, LdArg1 = 0x03, Call = 0x28, CallVirt = 0x6F, Ret = 0x2A;

    private static bool IsNoOp(byte[] il)
    {
        if (il.Length == 0) return false;
        for (int k = 0; k < il.Length - 1; k++) if (il[k] != Nop) return false;
        return il[^1] == Ret;
    }

    /// <summary>
    /// For a body that is exactly "this.Hook(report)" or "this.Hook(report.Property)", the implementation of Hook
    /// the type runs; null for anything else.
    /// </summary>
    private static MethodInfo? ForwardedHook(Type type, Module module, byte[] il)
    {
        int k = 0;
        if (il.Length < 8 || il[k++] != LdArg0 || il[k++] != LdArg1) return null;
        if (il.Length == 13)
        {
            if (il[k] != CallVirt && il[k] != Call) return null;
            var getter = module.ResolveMethod(BitConverter.ToInt32(il, k + 1)) as MethodInfo;
            if (getter == null || getter.IsStatic || !getter.IsSpecialName || !getter.Name.StartsWith("get_", StringComparison.Ordinal)
                || getter.GetParameters().Length != 0) return null;
            k += 5;
        }
        else if (il.Length != 8) return null;
        if (il[k] != CallVirt && il[k] != Call || il[k + 5] != Ret) return null;
        var hook = module.ResolveMethod(BitConverter.ToInt32(il, k + 1)) as MethodInfo;
        if (hook == null || hook.IsStatic || hook.DeclaringType == null || !hook.DeclaringType.IsAssignableFrom(type)) return null;
        var parameters = hook.GetParameters();
        if (parameters.Length != 1) return null;
        if (!hook.IsVirtual) return hook;
        // The override this type runs (its own or the nearest base's).
        return type.GetMethod(hook.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { parameters[0].ParameterType }, null);
    }
}
