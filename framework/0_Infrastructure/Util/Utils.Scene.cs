using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace TavrixFrameworkV3;

public static partial class Utils
{
    public static void SetActive(SceneObject?[]? objects, bool show)
    {
        if (objects == null) return;
        foreach (var o in objects) o?.SetActive(show);
    }

    public static void SetActive(IReadOnlyList<SceneObject?>? objects, bool show)
    {
        if (objects == null) return;
        for (var i = 0; i < objects.Count; i++) objects[i]?.SetActive(show);
    }

    /// <summary>Gives the object and every descendant, active or not, the layer.</summary>
    public static void SetLayerAllSon(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) SetLayerAllSon(t.GetChild(i).SceneObject, layer);
    }

    /// <summary>Gives every particle system of the array the sorting order; a null or empty array does nothing.</summary>
    public static void SetOrderLayer4ParticleSystem(ParticleSystem?[]? systems, int order)
    {
        if (systems == null) return;
        for (var i = 0; i < systems.Length; i++)
            if (systems[i] is { } ps) ps.SortingOrder = order;
    }

    public static T? GetComponent<T>(Component owner, T? value) where T : class => value ?? owner.GetComponent<T>();

    /// <summary>The value when set, else the first component of that type on the owner's object or its active children.</summary>
    public static T? GetComponentInChildren<T>(Component owner, T? value) where T : class =>
        value ?? owner.GetComponentInChildren<T>();

    public static T Try2AddComponent<T>(SceneObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static T Try2AddComponent<T>(Component owner, T? value) where T : Component, new() =>
        value ?? Try2AddComponent<T>(owner.SceneObject);

    /// <summary>Builds the template at the path under the parent, keeping its local placement, and names it.</summary>
    public static SceneObject LoadResAndInstantiate(string resPath, string name, Transform? parent)
    {
        var obj = Templates.Instantiate(resPath);
        if (parent != null) obj.Transform.SetParent(parent, false);
        obj.Name = name;
        return obj;
    }

    public static Vector3 GetRanPos(Vector3 centre, Vector3 offset)
    {
        var r = GameRandom.Shared;
        return new Vector3(r.Range(centre.X - offset.X, centre.X + offset.X),
            r.Range(centre.Y - offset.Y, centre.Y + offset.Y),
            r.Range(centre.Z - offset.Z, centre.Z + offset.Z));
    }

    /// <summary>A point at exactly r from the position in the horizontal (x, z) plane.</summary>
    public static Vector3 SetCircleRanPos(Vector3 position, float r)
    {
        var d = InsideUnitCircle();
        var len = d.Length();
        if (len <= 1e-5f) return position;
        d /= len;
        return new Vector3(position.X + d.X * r, position.Y, position.Z + d.Y * r);
    }

    public static Vector3 GetRanPosByMidPos(Vector3 centre, Vector3 target, float minR, float maxR)
    {
        var dir = target - centre;
        if (dir.Length() <= 1e-5f) return centre;
        dir = Vector3.Normalize(dir);
        return centre + dir * GameRandom.Shared.Range(minR, maxR);
    }

    private static Vector2 InsideUnitCircle()
    {
        var r = GameRandom.Shared;
        while (true)
        {
            var v = new Vector2(r.Range(-1f, 1f), r.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    /// <summary>A routine that waits the seconds of game (scaled) time, then calls the action once.</summary>
    public static IEnumerator DelayToInvokeDo(Action action, float seconds)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    /// <summary>Today's local date at the given hour text (as in "08:30"); throws when it does not parse.</summary>
    public static DateTime GetTodayTime(string hour)
    {
        var today = new DateTime(Time.Clock.UtcTicks, DateTimeKind.Utc).ToLocalTime();
        var text = today.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture) + " " + hour.Trim();
        return DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
    }
}
