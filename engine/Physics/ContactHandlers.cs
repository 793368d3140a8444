using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// The contact handlers among one object's components, in component order, looked up once and again only
/// when a component is added or removed. It also knows which handlers leave their stay callbacks empty, so
/// the world neither builds nor delivers a stay report nobody reads.
/// </summary>
internal sealed class ContactHandlers
{
    private const byte TriggerStayFlag = 1, CollisionStayFlag = 2;
    private static readonly ConcurrentDictionary<Type, byte> StayFlags = new();

    public SceneObject? Obj;
    public int Version;
    public int Count;
    public Component[] Items = Array.Empty<Component>();
    public ITriggerHandler2D?[] Triggers = Array.Empty<ITriggerHandler2D?>();
    public ICollisionHandler2D?[] Collisions = Array.Empty<ICollisionHandler2D?>();
    /// <summary>Where each handler sits in its object's component list.</summary>
    public int[] Index = Array.Empty<int>();
    public byte[] Stays = Array.Empty<byte>();
    public bool AnyTriggerStay, AnyCollisionStay;

    /// <summary>The handlers of <paramref name="obj"/>, refreshed in <paramref name="cache"/> when they changed.</summary>
    public static ContactHandlers Of(SceneObject obj, ref ContactHandlers? cache)
    {
        var h = cache ??= new ContactHandlers();
        if (h.Obj != obj || h.Version != obj.ComponentsVersion) h.Fill(obj);
        return h;
    }

    public bool WantsStay(bool trigger) => trigger ? AnyTriggerStay : AnyCollisionStay;

    public bool StayWanted(int k, bool trigger) => (Stays[k] & (trigger ? TriggerStayFlag : CollisionStayFlag)) != 0;

    private void Fill(SceneObject obj)
    {
        Obj = obj;
        Version = obj.ComponentsVersion;
        Count = 0;
        AnyTriggerStay = AnyCollisionStay = false;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            var th = c as ITriggerHandler2D;
            var ch = c as ICollisionHandler2D;
            if (th == null && ch == null) continue;
            if (Count == Items.Length) Grow();
            Items[Count] = c;
            Triggers[Count] = th;
            Collisions[Count] = ch;
            Index[Count] = i;
            var stays = StayFlags.GetOrAdd(c.GetType(), FindStays);
            Stays[Count] = stays;
            AnyTriggerStay |= th != null && (stays & TriggerStayFlag) != 0;
            AnyCollisionStay |= ch != null && (stays & CollisionStayFlag) != 0;
            Count++;
        }
        for (int i = Count; i < Items.Length && Items[i] != null; i++) { Items[i] = null!; Triggers[i] = null; Collisions[i] = null; }
    }

    private void Grow()
    {
        int n = Math.Max(4, Items.Length * 2);
        Array.Resize(ref Items, n);
        Array.Resize(ref Triggers, n);
        Array.Resize(ref Collisions, n);
        Array.Resize(ref Index, n);
        Array.Resize(ref Stays, n);
    }

    private static byte FindStays(Type type)
    {
        byte flags = 0;
        if (typeof(ITriggerHandler2D).IsAssignableFrom(type) && !IsEmpty(type, typeof(ITriggerHandler2D), nameof(ITriggerHandler2D.OnTriggerStay2D)))
            flags |= TriggerStayFlag;
        if (typeof(ICollisionHandler2D).IsAssignableFrom(type) && !IsEmpty(type, typeof(ICollisionHandler2D), nameof(ICollisionHandler2D.OnCollisionStay2D)))
            flags |= CollisionStayFlag;
        return flags;
    }

    /// <summary>
    /// True when the type's implementation of the interface method does nothing: only no-ops and a return, or
    /// only a call handing the report (or a property of it) to an overridable method of its own that does
    /// nothing in this type (a base class's hook that no subclass filled in).
    /// </summary>
    private static bool IsEmpty(Type type, Type iface, string method)
    {
        try
        {
            var map = type.GetInterfaceMap(iface);
            for (int i = 0; i < map.InterfaceMethods.Length; i++)
            {
                if (map.InterfaceMethods[i].Name != method) continue;
                var target = map.TargetMethods[i];
                var il = target.GetMethodBody()?.GetILAsByteArray();
                if (il == null) return false;
                if (IsNoOp(il)) return true;
                var hook = ForwardedHook(type, target.Module, il);
                var hookIl = hook?.GetMethodBody()?.GetILAsByteArray();
                return hookIl != null && IsNoOp(hookIl);
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or MemberAccessException or BadImageFormatException or AmbiguousMatchException) { }
        return false;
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
