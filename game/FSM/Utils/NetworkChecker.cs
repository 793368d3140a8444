/*
 * Tells callers whether the network is reachable, through one of two callbacks. A fresh cached
 * answer is given at once; otherwise a coroutine on a persistent scene object probes the
 * configured addresses and records the outcome for later calls. The cached result, its time and
 * the runner are static, so callers share them, and the registered callback puts them back to
 * their starting values.
 */
using System.Collections;
using Engine.Http;
using Engine.Scene;
using Engine.Settings;
using Engine.Timing;

namespace Game;

/// <summary>
/// A cached connectivity probe: HEAD (then GET) requests to a few addresses, at most <see cref="MaxAttempts"/>
/// counted tries. The addresses are the setting "ConnectivityUrls" (comma-separated); none set means offline.
/// </summary>
public static class NetworkChecker
{
    private static NetworkCheckerRunner? s_Runner;
    /// <summary>
    /// Far enough in the past that, with the default 5 seconds, the cache counts as expired from
    /// the start.
    /// </summary>
    private static float s_LastCheckTime = -999f;
    private static bool s_LastCheckResult;

    public static float CacheSeconds { get; set; } = 5f;
    public static float PerUrlTimeout { get; set; } = 2f;
    public static int MaxAttempts { get; set; } = 3;

    static NetworkChecker() => Engine.Statics.Register(() =>
    {
        s_Runner = null;
        s_LastCheckTime = -999f;
        s_LastCheckResult = false;
    });

    public static string[] ConnectivityUrls =>
        EngineSettings.Current.GetString("ConnectivityUrls").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Answers once, now from the cache or after a probe.</summary>
    public static void CheckConnectivity(Action? onSuccess, Action? onFailure)
    {
        if (IsCacheValid())
        {
            if (s_LastCheckResult) onSuccess?.Invoke();
            else onFailure?.Invoke();
            return;
        }
        // A coroutine needs a live component to run on, so the runner is built on first use and
        // again if its object was destroyed.
        if (s_Runner == null || s_Runner.IsDestroyed)
        {
            var obj = new SceneObject("NetworkChecker");
            SceneObject.DontDestroyOnLoad(obj);
            s_Runner = obj.AddComponent<NetworkCheckerRunner>();
        }
        s_Runner.StartRoutine(Probe(onSuccess, onFailure));
    }

    public static void ClearCache() => s_LastCheckTime = -999f;

    public static bool GetLastResult() => s_LastCheckResult;

    /// <summary>
    /// With 5 seconds, an answer recorded at 100 still serves at 105 and has expired at 106.
    /// </summary>
    public static bool IsCacheValid() => CacheSeconds >= (float)Time.RealtimeSinceStartup - s_LastCheckTime;

    private static IEnumerator Probe(Action? onSuccess, Action? onFailure)
    {
        var attempts = 0;
        var timeout = Math.Ceiling(PerUrlTimeout);
        foreach (var url in ConnectivityUrls)
        {
            if (attempts >= MaxAttempts) break;
            // Counts addresses, not requests: a failed HEAD and the GET after it are one attempt,
            // so 3 attempts can send 6 requests, each with its own timeout.
            attempts++;
            using (var head = HttpRequest.Head(url, timeout))
            {
                while (!head.IsDone) yield return null;
                if (Ok(head)) { Record(true); onSuccess?.Invoke(); yield break; }
            }
            using (var get = HttpRequest.Get(url, timeout))
            {
                while (!get.IsDone) yield return null;
                if (Ok(get)) { Record(true); onSuccess?.Invoke(); yield break; }
            }
        }
        // Reached when no address answered or none is configured; the failure is cached like a
        // success.
        Record(false);
        onFailure?.Invoke();
    }

    /// <summary>
    /// Redirect codes count as reachable too.
    /// </summary>
    private static bool Ok(HttpRequest r) => r.Succeeded && r.StatusCode >= 200 && r.StatusCode <= 399;

    private static void Record(bool result)
    {
        s_LastCheckResult = result;
        s_LastCheckTime = (float)Time.RealtimeSinceStartup;
    }

    /// <summary>Runs the probes; a resume from pause forgets the cached answer.</summary>
    public class NetworkCheckerRunner : Component
    {
        protected override void OnApplicationPause(bool paused)
        {
            if (!paused) ClearCache();
        }
    }
}
