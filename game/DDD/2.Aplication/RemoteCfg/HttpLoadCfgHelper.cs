using System.Collections;
using System.Reflection;
using Engine.Http;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Fetches the remote tunables once at start-up: a JSON file on the file host named by a key of the record
/// type's member names, so a build only reads a file written for exactly its members.
/// </summary>
public static class HttpLoadCfgHelper
{
    /// <summary>Logged with the member's name when a remote record is refused whole.</summary>
    public const string RefusedText = "远程配置被拒绝，保留默认配置: ";

    /// <summary>Logged when the tunables file holds only "null".</summary>
    public const string NullText = "远程游戏配置为空(null)，使用默认配置";

    /// <summary>The largest tunables file taken, in bytes: the record is a few kilobytes.</summary>
    public const long MaxBytes = 256 * 1024;

    // The game's JSON settings without the save's stand-in for numbers that are not finite: a remote number
    // out of range must reach the check that refuses it, not arrive as 0.
    private static readonly System.Text.Json.JsonSerializerOptions RemoteOptions = WithPlainNumbers();

    private static System.Text.Json.JsonSerializerOptions WithPlainNumbers()
    {
        var o = new System.Text.Json.JsonSerializerOptions(GameJson.Options);
        for (int i = o.Converters.Count - 1; i >= 0; i--)
            if (o.Converters[i] is FiniteDoubleConverter or FiniteSingleConverter) o.Converters.RemoveAt(i);
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    /// <summary>The 8-character key of the record type: the first 8 characters of the MD5 text of its sorted property names.</summary>
    public static string GetCfgKeysMd5(Type type)
    {
        var props = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        var names = new string[props.Length];
        for (int i = 0; i < props.Length; i++) names[i] = props[i].Name;
        Array.Sort(names, CfgKeyOrder.Instance);
        string md5 = Utils.ToMD5(string.Join(",", names));
        return md5.Substring(0, 8);
    }

    /// <summary>
    /// A routine (run it on the action runner) that downloads the remote file of the record type and calls
    /// <paramref name="callback"/> exactly once: (true, text) on success, (false, null) on any failure. The
    /// time-out is applied (zero or less: the HTTP default). Without a file host no request is made.
    /// </summary>
    public static IEnumerator LoadConfigFromNetwork(Type type, float timeout, Action<bool, string?>? callback)
    {
        bool called = false;
        void Report(bool ok, string? text)
        {
            called = true;
            callback?.Invoke(ok, text);
        }

        if (string.IsNullOrEmpty(ConfigConst.FileHost))
        {
            LogStream.Info("未设置文件主机，不从网络加载游戏配置");
            Report(false, null);
            yield break;
        }
        if (ConfigConst.FileHostProblem() is { } problem)
        {
            LogStream.Error(problem);
            Report(false, null);
            yield break;
        }
        HttpRequest request;
        try
        {
            string url = ConfigConst.GameCfgAddress(GetCfgKeysMd5(type));
            LogStream.Info("尝试从网络加载游戏配置: " + url);
            request = HttpRequest.Get(url, timeout, MaxBytes);
        }
        catch (Exception e)
        {
            LogStream.Error("解析游戏配置失败: " + e.Message);
            Report(false, null);
            yield break;
        }
        try
        {
            // The request finishes in a later frame; polling needs no closure.
            while (!request.IsDone) yield return null;
            try
            {
                if (request.Succeeded)
                {
                    LogStream.Info("游戏配置已从网络更新");
                    Report(true, request.Text);
                }
                else
                {
                    LogStream.Warning("无法从网络加载游戏配置: " + request.Error);
                    Report(false, null);
                }
            }
            catch (Exception e)
            {
                LogStream.Error("解析游戏配置失败: " + e.Message);
                if (!called) Report(false, null);
            }
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>
    /// The load state's step: downloads the remote tunables, reads them as <see cref="GameConfigData"/> and
    /// applies them; any failure keeps the built-in defaults. <paramref name="onOK"/> runs in every case.
    /// </summary>
    public static IEnumerator LoadGameConfig(float timeout, Action? onOK)
    {
        yield return LoadConfigFromNetwork(typeof(GameConfigData), timeout, (ok, text) =>
        {
            if (!ok)
            {
                LogStream.Warning("无法从网络加载游戏配置，使用默认配置");
                return;
            }
            try
            {
                // Read whole before anything is applied: a damaged file changes no tunable.
                var data = System.Text.Json.JsonSerializer.Deserialize<GameConfigData>(text ?? "", RemoteOptions);
                if (data == null)
                {
                    LogStream.Warning(NullText);
                    return;
                }
                GameCfgVo.ApplyConfig(data);
                LogStream.Info("游戏配置已从网络成功加载");
            }
            catch (Exception e)
            {
                LogStream.Error("解析游戏配置失败: " + e.Message);
            }
        });
        onOK?.Invoke();
    }
}
