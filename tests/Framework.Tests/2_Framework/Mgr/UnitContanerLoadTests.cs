/*
 * Tests how the container builds its pools from a JSON list of name, size and path, and how weapon
 * groups leave and re-enter such a pool. LoadPools makes the copies in advance, inactive and under
 * the container, and reports an entry through an optional callback before its pool exists. Later
 * calls find a pool by its name, so the tests check what a missing template, a repeated name or
 * the wrong kind of object does to that lookup.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Scene;
using Engine.Timing;
using Framework.Tests.Framework.AI;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Mgr;

public class UnitContanerLoadTests : UnitTestBase
{
    [Fact]
    public void Pools_are_built_in_list_order_from_stripped_paths_and_a_missing_template_is_skipped()
    {
        var before = new List<string>();
        // Two paths carry the "Assets/Resources/" prefix and the ".prefab" ending, while the third
        // is already bare; "Prefabs/Test/Fish" is what remains of the first. The callback notes
        // whether the pool is there yet.
        LoadPools(
            "[{\"name\":\"Fish\",\"size\":3,\"path\":\"Assets/Resources/Prefabs/Test/Fish.prefab\"}," +
            "{\"name\":\"Ghost\",\"size\":2,\"path\":\"Assets/Resources/Prefabs/Test/Ghost.prefab\"}," +
            "{\"name\":\"Spark\",\"size\":1,\"path\":\"Prefabs/Test/Spark\"}]",
            c => before.Add(c.name + ":" + (Contaner.pools.ContainsKey(c.name) ? "built" : "new")));

        // Ghost is absent, so a missing template is noticed before the callback would run.
        Assert.Equal(new[] { "Fish:new", "Spark:new" }, before);
        Assert.Equal(new[] { "Fish", "Spark" }, Contaner.pools.Keys);
        var fish = Contaner.pools["Fish"];
        Assert.Equal(3, fish.pool.Count);
        Assert.All(fish.pool, o =>
        {
            Assert.False(o.ActiveSelf);
            Assert.Same(Contaner.Transform, o.Transform.Parent);
        });
        Assert.Contains(Logs.Of(LogType.Error), l => l.Contains("Prefabs/Test/Ghost") && !l.Contains(".prefab"));
        // The skipped entry leaves no pool behind, so a spawn by that name fails like one with an
        // unknown name.
        var e = Assert.Throws<KeyNotFoundException>(() => Contaner.GetNewUnit("Ghost", UnitForce.G1, null, Vector3.Zero));
        Assert.Equal("no pool for Ghost", e.Message);
    }

    [Fact]
    public void A_later_entry_with_the_same_name_serves_the_key()
    {
        LoadPools("[{\"name\":\"Fish\",\"size\":1,\"path\":\"" + FishPath + "\"}," +
                  "{\"name\":\"Fish\",\"size\":1,\"path\":\"" + OtherPath + "\"}]");
        // The two entries use different templates, so the type of the spawned unit shows which one
        // won.
        Assert.IsType<OtherUnit>(Contaner.GetNewUnit("Fish", UnitForce.G1, null, Vector3.Zero));
    }
}

public class WeaponGroupPoolTests : UnitTestBase
{
    [Fact]
    public void Weapon_groups_come_from_their_pool_named_after_it_and_go_back_by_that_name()
    {
        Templates.Register("Prefabs/Test/Guns", p =>
        {
            // The template's name differs from the pool's on purpose: the group must take the
            // pool's name, because its return goes by that name.
            var o = new SceneObject("template name", p);
            o.AddComponent<WeaponGroup>();
            return o;
        });
        LoadPools("[{\"name\":\"Guns\",\"size\":1,\"path\":\"Prefabs/Test/Guns\"},{\"name\":\"Fish\",\"size\":1,\"path\":\"" + FishPath + "\"}]");

        var group = Contaner.GetWeaponGroup("Guns");
        Assert.Equal("Guns", group.SceneObject.Name);
        Assert.True(group.SceneObject.ActiveSelf);
        // A weapon group is not a unit, so it must not turn up among the registered units.
        Assert.Empty(Contaner.GetAllUnit());
        Contaner.ReturnWeaponGroup(group);
        // Returning null is accepted and does nothing; the stock stays at one below.
        Contaner.ReturnWeaponGroup(null);
        Assert.False(group.SceneObject.ActiveSelf);
        Assert.Single(Contaner.pools["Guns"].pool);
        // The Fish pool exists but its object has no WeaponGroup, which gives
        // InvalidOperationException rather than the KeyNotFoundException of a missing pool.
        Assert.Equal("no WeaponGroup for Fish", Assert.Throws<InvalidOperationException>(() => Contaner.GetWeaponGroup("Fish")).Message);
    }
}
