namespace Engine.Scene;

public sealed partial class World
{
    /// <summary>First object with this name, depth first over the roots in order, parents first. Without
    /// <paramref name="includeInactive"/> inactive objects and everything below them are skipped.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var hit = FindIn(_roots[i], name, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject o, string name, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var hit = FindIn(children[i].SceneObject, name, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>First active object with this tag, in hierarchy order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var hit = FindTagIn(_roots[i], tag);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? FindTagIn(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var hit = FindTagIn(children[i].SceneObject, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every active object with this tag, in hierarchy order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < _roots.Count; i++) CollectTag(_roots[i], tag, list);
        return list;
    }

    private static void CollectTag(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == tag) into.Add(o);
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CollectTag(children[i].SceneObject, tag, into);
    }

    /// <summary>First component of type T in the whole world, depth first over the roots in order, parents first.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var c = _roots[i].GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>All components of type T in the world, depth first over the roots in order, parents first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Adds all components of type T in the world to <paramref name="into"/>, in hierarchy order.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++) _roots[i].GetComponentsInChildren(into, includeInactive);
    }
}
