/*
 * Checks three small static or cached helpers: the screen test of the main camera, the holder of
 * named values and the buffer of object names. The tests turn on when something is cached, so the
 * order of their calls matters: a value is read before and after the cache is filled, renamed
 * under or cleared.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Holder;

public class HolderTests : EngineTest
{
    [Fact]
    public void With_no_cached_main_camera_everything_is_in_screen()
    {
        var target = new SceneObject("far");
        target.Transform.Position = new Vector3(1e6f, 1e6f, 0);
        Assert.True(CameraHolder.ChkInScreen(target.Transform));

        var cam = new SceneObject("Main") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        // The camera now exists but has not been fetched, so the answer is still true.
        // GetMainCamera on the next line caches it, and only then is the far target found to be
        // off screen.
        Assert.True(CameraHolder.ChkInScreen(target.Transform));
        Assert.NotNull(CameraHolder.GetMainCamera());
        Assert.False(CameraHolder.ChkInScreen(target.Transform));

        CameraHolder.Clear();
        Assert.Null(CameraHolder.MainCamera);
    }

    [Fact]
    public void Value_holder_converts_and_defaults()
    {
        ValueHolder.Set("n", 3);
        Assert.Equal(3L, ValueHolder.Get<long>("n"));
        // A missing name gives the default of the requested type instead of failing, and after
        // ResetAll the stored 3 is gone in the same way.
        Assert.Equal(0, ValueHolder.Get<int>("missing"));
        Engine.Statics.ResetAll();
        Assert.Equal(0, ValueHolder.Get<int>("n"));
    }

    [Fact]
    public void Name_buffer_keeps_the_first_name_it_saw()
    {
        var buffer = new NameBuffer();
        var obj = new SceneObject("first");
        Assert.Equal("first", buffer.GetName(obj));
        obj.Name = "second";
        // The name is kept from the first question, so a later rename does not show until the
        // buffer is cleared.
        Assert.Equal("first", buffer.GetName(obj));
        Assert.Equal("String", buffer.GetName(typeof(string)));
    }

    [Fact]
    public void Name_buffer_caches_each_name_under_its_own_object()
    {
        var buffer = new NameBuffer();
        var obj = new SceneObject("first");
        var part = obj.AddComponent<Engine.Rendering.TrailRenderer>();
        var clip = new Engine.Audio.AudioClip("S/Hit", new float[4]);
        Assert.Equal("first", buffer.GetName(obj));

        obj.Name = "second";

        // The component is a key of its own, seen first after the rename; the object keeps its first name.
        Assert.Equal("second", buffer.GetName(part));
        Assert.Equal("first", buffer.GetName(obj));
        Assert.Equal("S/Hit", buffer.GetName(clip));
        // The three keys are the object, its component and the clip; asking for the object again
        // added none.
        Assert.Equal(3, buffer.nameMap.Count);
        buffer.Clear();
        Assert.Equal("second", buffer.GetName(obj));
    }
}
