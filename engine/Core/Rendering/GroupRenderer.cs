using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Draws the <see cref="Renderer.Grouped"/> renderers below its object, in their own drawing order, as one group
/// placed at its transform (see <see cref="IRenderer.BeginGroup"/>): where the world pass draws it, they are drawn
/// together as one picture that moves with it. A renderer back end may then keep the picture and draw it as one.
/// </summary>
public sealed class GroupRenderer : Renderer
{
    private readonly List<Renderer> _found = new();
    private Renderer[] _members = new Renderer[8];

    public override Rect Bounds
    {
        get
        {
            int n = Collect();
            var p = Transform.Position;
            var bounds = new Rect(p.X, p.Y, 0, 0);
            for (int i = 0; i < n; i++) bounds = bounds.Encapsulate(_members[i].Bounds);
            Release(n);
            return bounds;
        }
    }

    public override void Draw(IRenderer renderer, Camera camera)
    {
        int n = Collect();
        if (n == 0) return;
        Array.Sort(_members, 0, n, Order);
        renderer.BeginGroup(camera.WorldToTarget(Transform.Position));
        for (int i = 0; i < n; i++) _members[i].Draw(renderer, camera);
        renderer.EndGroup();
        Release(n);
    }

    // The grouped, enabled, visible renderers below, into _members.
    private int Collect()
    {
        _found.Clear();
        SceneObject.GetComponentsInChildren(_found);
        int n = 0;
        for (int i = 0; i < _found.Count; i++)
        {
            var r = _found[i];
            if (!r.Grouped || !r.Visible || !r.IsActiveAndEnabled || r == this) continue;
            if (n == _members.Length) Array.Resize(ref _members, n * 2);
            _members[n++] = r;
        }
        _found.Clear();
        return n;
    }

    private void Release(int n) => Array.Clear(_members, 0, n);

    private static readonly MemberOrder Order = new();

    private sealed class MemberOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b) => WorldDrawPass.Compare(a!, b!);
    }
}
