/*
 * Drives ResDB and ResourceLoads through a stub loader and steps the host by hand to see in which
 * frame a load completes. The constructor installs the stub in ResourceHub before each test, so
 * the paths in its switch are the whole set of assets. A load is started, found pending, and
 * finished by Host.Frame or Host.Frames; a load by address spends one frame on each folder it
 * tries.
 */
using Engine.Rendering;
using Engine.Resources;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests;

/// <summary>Awaited loads: they complete on later frames of the host, the language folder before the default one.</summary>
public class AsyncResourceTests : EngineTest
{
    private sealed class Texts : IResourceLoader
    {
        /// <summary>
        /// The two ways of not delivering differ: null means there is no such file, so the next
        /// folder is tried or the result is null, while an exception ends the task as failed.
        /// </summary>
        public string? LoadText(string path) => path switch
        {
            "Cfg/a" => "text",
            "English/Lang/hello.txt" => "hi",
            "default/Lang/hello.txt" => "你好",
            "broken" => throw new IOException("disk gone"),
            _ => null,
        };
    }

    public AsyncResourceTests() => ResourceHub.Loader = new Texts();

    [Fact]
    public async Task A_load_by_path_completes_on_the_next_frame_with_the_asset_or_null_for_another_type()
    {
        var text = ResDB.TryLoadByResPath<string>("Cfg/a");
        // The same existing text, asked for as a Sprite, must give null and not a failed task.
        var sprite = ResDB.TryLoadByResPath<Sprite>("Cfg/a");
        Assert.False(text.IsCompleted);

        Host.Frame();

        Assert.True(text.IsCompletedSuccessfully && sprite.IsCompletedSuccessfully);
        Assert.Equal("text", await text);
        Assert.Null(await sprite);
    }

    [Fact]
    public void A_failing_load_ends_its_task_with_the_failure()
    {
        var task = ResDB.TryLoadByResPath<string>("broken");
        Host.Frame();
        Assert.IsType<IOException>(task.Exception!.InnerException);
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "hi", 1)]
    [InlineData(DeviceLanguage.Chinese, "你好", 2)] // no Chinese file: the default folder, one frame later
    public async Task A_load_by_address_tries_the_language_folder_then_the_default_one(DeviceLanguage lang, string expected, int frames)
    {
        Utils.DevelopmentMode = true;
        var task = ResDB.TryLoadByURI<string>("res://pack/Lang/hello.txt", lang);
        // Frames before the last must leave the task pending. English expects one frame and skips
        // the loop; Chinese passes through once, while Chinese/Lang/hello.txt is found missing.
        for (int i = 1; i < frames; i++)
        {
            Host.Frame();
            Assert.False(task.IsCompleted);
        }
        Host.Frame();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(expected, await task);
        Assert.Contains("[ResDB]TryLoadByURI.uri:res://pack/Lang/hello.txt,path:Lang/hello.txt,pathWithLang:" + lang +
            "/Lang/hello.txt,pathWithDefLang:default/Lang/hello.txt", Logs.Of(Engine.Logging.LogType.Log));
    }

    [Fact]
    public async Task An_address_found_in_neither_folder_gives_null()
    {
        var task = ResDB.TryLoadByURI<string>("res://pack/none.txt", DeviceLanguage.English);
        // One frame for English/none.txt and one for default/none.txt; a miss in both completes
        // the task normally.
        Host.Frames(2);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Null(await task);
    }

    [Fact]
    public void The_awaiter_runs_its_continuation_when_the_load_completes()
    {
        var request = ResourceLoads.LoadAsync<string>("Cfg/a");
        var awaiter = request.GetAwaiter();
        var ran = 0;
        // Registered while the load is still pending, so the count proves the continuation waits
        // for the frame and runs once.
        awaiter.OnCompleted(() => ran++);
        Assert.False(awaiter.IsCompleted);
        Assert.NotNull(awaiter.Continuation);

        Host.Frame();

        Assert.True(awaiter.IsCompleted);
        Assert.Equal(1, ran);
        awaiter.GetResult();
    }

    [Fact]
    public void Asset_bundles_are_not_part_of_this_build()
    {
        // The two entry points report differently: the first returns a task that has already
        // failed, with no frame needed, and the second throws from the call itself.
        Assert.IsType<NotImplementedException>(ResDB.TryLoadByAssertBundle<string>("ui", "Panel").Exception!.InnerException);
        Assert.Throws<NotImplementedException>(() => ResDB.LoadAssertBundle("ui://Panel", DeviceLanguage.English));
    }
}
