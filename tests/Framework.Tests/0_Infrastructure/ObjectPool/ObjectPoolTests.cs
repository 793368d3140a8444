/*
 * Checks how an object pool is filled, rented from and given back to, with copies built from a
 * registered template. The constructor registers the prefab path before it makes the pool, and
 * each copy carries a Waker whose counter shows whether Awake has run. The tests then read the
 * pool's own stack and its table of rented objects, which is keyed by instance id.
 */
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.ObjectPool;

public class ObjectPoolTests : EngineTest
{
    private sealed class Waker : Component
    {
        public int Wakes;
        protected override void Awake() => Wakes++;
    }

    private readonly TavrixFrameworkV3.ObjectPool _pool;

    public ObjectPoolTests()
    {
        Templates.Register("Prefabs/Test/Box", p =>
        {
            var o = new SceneObject("Box", p);
            o.AddComponent<Waker>();
            return o;
        });
        var parent = new SceneObject("parent").Transform;
        _pool = new TavrixFrameworkV3.ObjectPool(new SceneObject("template"), parent, "Prefabs/Test/Box");
    }

    [Fact]
    public void Stock_copies_are_inactive_and_asleep_and_come_out_last_in_first_out()
    {
        _pool.InitPool(2);
        Assert.All(_pool.pool, o =>
        {
            Assert.False(o.ActiveSelf);
            Assert.Equal(0, o.GetComponent<Waker>()!.Wakes);
            Assert.Same(_pool.parent, o.Transform.Parent);
        });
        var top = _pool.pool.Peek();
        // Peek leaves the copy on the stack, so the next rental must hand out that very object and
        // file it under its instance id.
        Assert.Same(top, _pool.GetObject(false));
        Assert.Same(top, _pool.rented[top.InstanceId]);
    }

    [Fact]
    public void An_empty_pool_makes_an_active_copy_only_when_asked()
    {
        // This pool was never filled, so false yields null, while true builds a copy, activates it
        // (hence one Awake) and lists it as rented.
        Assert.Null(_pool.GetObject(false));
        var made = _pool.GetObject(true)!;
        Assert.True(made.ActiveSelf);
        Assert.Equal(1, made.GetComponent<Waker>()!.Wakes);
        Assert.Single(_pool.rented);
    }

    [Fact]
    public void Only_rented_copies_come_back_and_only_once()
    {
        var made = _pool.GetObject(true)!;
        _pool.ReturnObject(made);
        // By now the copy is no longer on loan and the stranger never was, so neither call may add
        // to the stack.
        _pool.ReturnObject(made);
        _pool.ReturnObject(new SceneObject("stranger"));
        Assert.Equal(new[] { made }, _pool.pool);
        Assert.Empty(_pool.rented);
    }

    [Fact]
    public void Editor_asset_paths_lose_the_resource_folder_and_the_extension()
    {
        Assert.Equal("Prefabs/Fish/Fish", PoolCfg.StripPath("Assets/Resources/Prefabs/Fish/Fish.prefab"));
        Assert.Equal("Prefabs/Fish/Fish", PoolCfg.StripPath("Prefabs/Fish/Fish"));
    }
}
