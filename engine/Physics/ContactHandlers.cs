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

    /// <summary>True when the type's implementation of the interface method does nothing (only no-ops and a return).</summary>
    private static bool IsEmpty(Type type, Type iface, string method)
    {
        try
        {
            var map = type.GetInterfaceMap(iface);
            for (int i = 0; i < map.InterfaceMethods.Length; i++)
            {
                if (map.InterfaceMethods[i].Name != method) continue;
                var il = map.TargetMethods[i].GetMethodBody()?.GetILAsByteArray();
                if (il == null || il.Length == 0) return false;
                for (int k = 0; k < il.Length - 1; k++) if (il[k] != 0x00) return false; // nop
                return il[^1] == 0x2A; // ret
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or MemberAccessException) { }
        return false;
    }
}
