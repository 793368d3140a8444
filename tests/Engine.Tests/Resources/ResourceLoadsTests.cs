/*
 * Checks asynchronous loading against a small in-memory loader that counts its calls. A request is
 * made, the test steps the host by a frame, and only then are the asset, the error and the
 * handlers examined. The loader is installed in the resource hub by the constructor, so it is in
 * place before a test asks for anything.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tests.Hosting;

namespace Engine.Tests.Resources;

/// <summary>Asynchronous loads complete on a later frame, on the frame loop, with the asset or the loader's error.</summary>
public class ResourceLoadsTests : HostTestBase
{
    private sealed class Loader : IResourceLoader
    {
        /// <summary>
        /// Lets a test tell whether the loader has been called yet, and that it was not called
        /// twice.
        /// </summary>
        public int Loads;
        public string? LoadText(string path)
        {
            Loads++;
            if (path == "broken") throw new IOException("disk gone");
            return path == "Cfg/a" ? "text of a" : null;
        }

        public T? Load<T>(string path) where T : class
        {
            Loads++;
            // The compiler cannot convert a Sprite to an open T, hence the cast with as; the type
            // check before it keeps other types at null.
            return path == "T/dot" && typeof(T) == typeof(Sprite) ? new Sprite(new Texture(2, 2), name: "dot") as T : null;
        }
    }

    private readonly Loader _loader = new();

    public ResourceLoadsTests() => ResourceHub.Loader = _loader;

    [Fact]
    public void A_load_completes_on_the_next_frame_and_runs_its_handlers_once()
    {
        var request = ResourceLoads.LoadAsync<string>("Cfg/a");
        var seen = new List<object?>();
        request.Completed += r => seen.Add(r.Asset);
        Assert.False(request.IsDone);
        // The request alone must not touch the loader; the read waits for the frame.
        Assert.Equal(0, _loader.Loads);

        Host.Frame();
        Assert.True(request.IsDone);
        Assert.Equal(new object?[] { "text of a" }, seen);

        Host.Frame();
        request.Completed += r => seen.Add("late");
        Assert.Equal(new object?[] { "text of a", "late" }, seen); // added after completion: runs at once
        Assert.Equal(1, _loader.Loads);
    }

    [Theory]
    [InlineData("T/dot", true)]
    [InlineData("T/none", false)]
    public void A_typed_load_gives_the_asset_or_null(string path, bool found)
    {
        var request = ResourceLoads.LoadAsync<Sprite>(path);
        Host.Frame();
        Assert.Equal(found, request.Asset is Sprite);
        // An asset that is not found is no error: the request completes with both Asset and Error
        // null.
        Assert.Null(request.Error);
    }

    [Fact]
    public void A_failing_load_completes_with_its_error_and_a_load_asked_while_completing_waits_a_frame()
    {
        var broken = ResourceLoads.LoadAsync<string>("broken");
        ResourceRequest? second = null;
        // The second load is asked from inside the first one's completion, while the frame is
        // still finishing requests. It must not join that same round.
        broken.Completed += _ => second = ResourceLoads.LoadAsync<string>("Cfg/a");

        Host.Frame();
        Assert.IsType<IOException>(broken.Error);
        Assert.NotNull(second);
        Assert.False(second!.IsDone);
        Host.Frame();
        Assert.Equal("text of a", second.Asset);
    }

    [Fact]
    public void Without_a_host_there_is_no_frame_to_complete_in()
    {
        Host.Dispose();
        // The call itself throws, so no caller is left holding a request that can never complete.
        Assert.Throws<InvalidOperationException>(() => ResourceLoads.LoadAsync<string>("Cfg/a"));
    }
}
