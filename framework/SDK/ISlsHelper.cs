using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Http;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// One analytics sender: queues records of its log store as web-tracking addresses and sends them one at a
/// time, a request in flight at most, waiting 0.2 s of game time between sends. The queue is bounded: when
/// it is full the oldest record is dropped and counted. Without an endpoint host it sends nothing.
/// </summary>
public abstract class ISlsHelper
{
    public const string TAG = "ISlsHelper";
    public const int MaxQueue = 256;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(2);
    public const string Accept = "text/html,application/xhtml+xml,application/xml;";

    public readonly Queue<string> logQueue = new();
    public string project = "zelk";
    public string logstore = ConfigConst.Evt_Logstore;
    public string serviceAddr = ConfigConst.ServiceAddr;
    public string deviceID, sessionID, verCode, verCodeStr, channelName, packageName;
    public readonly OrderedDictionary<string, string> metaData;
    public readonly List<string> parameters = new();
    public float w = 0.2f;

    /// <summary>Records dropped because the queue was full.</summary>
    public int droppedCount;

    private static bool _toldNoHost;

    static ISlsHelper() => Engine.Statics.Register(() => _toldNoHost = false);

    protected ISlsHelper(string deviceID, string sessionID, string verCode, string verCodeStr, string channelName, string packageName)
    {
        this.deviceID = deviceID;
        this.sessionID = sessionID;
        this.verCode = verCode;
        this.verCodeStr = verCodeStr;
        this.channelName = channelName;
        this.packageName = packageName;
        metaData = new OrderedDictionary<string, string>
        {
            ["__tag__:channel"] = channelName,
            ["__tag__:verCode"] = verCode,
            ["__tag__:verStr"] = verCodeStr,
            ["__tag__:sessionID"] = sessionID,
            ["__tag__:deviceID"] = deviceID,
            ["__tag__:packageName"] = packageName,
        };
    }

    /// <summary>Whether records are sent at all: only with an endpoint host.</summary>
    public bool IsOn => serviceAddr.Length > 0;

    /// <summary>Sets the project, store and endpoint, and starts the sender loop on <paramref name="root"/>.</summary>
    public virtual void Play(string project, string logstore, string serviceAddr, Component root)
    {
        this.project = project;
        this.logstore = logstore;
        this.serviceAddr = serviceAddr ?? "";
        if (!IsOn)
        {
            if (!_toldNoHost) LogUtils.Log(TAG, "analytics endpoint not set: no records are sent");
            _toldNoHost = true;
            return;
        }
        root.StartRoutine(SendLoop());
    }

    /// <summary>The six tags and "sinceTime" (real milliseconds since start-up, truncated), in a new map.</summary>
    public OrderedDictionary<string, string> GetNewMetaData()
    {
        var m = new OrderedDictionary<string, string>(metaData.Count + 24);
        AddRange(m, metaData);
        m["sinceTime"] = ((long)(Engine.Timing.Time.Clock.RealtimeSinceStartup * 1000)).ToString(CultureInfo.InvariantCulture);
        return m;
    }

    public static void AddRange(OrderedDictionary<string, string> m, OrderedDictionary<string, string> dictionary)
    {
        foreach (var kv in dictionary) m[kv.Key] = kv.Value;
    }

    /// <summary>Builds the record's address (keys as they are, values percent-encoded, in order) and queues it.</summary>
    public virtual void SendByMap(OrderedDictionary<string, string> m)
    {
        if (!IsOn) return;
        parameters.Clear();
        foreach (var kv in m) parameters.Add(kv.Key + "=" + Uri.EscapeDataString(kv.Value ?? ""));
        var url = new StringBuilder(256).Append("https://").Append(project).Append('.').Append(serviceAddr)
            .Append("/logstores/").Append(logstore).Append("/track?APIVersion=0.6.0&").AppendJoin('&', parameters).ToString();
        if (logQueue.Count >= MaxQueue)
        {
            logQueue.Dequeue();
            droppedCount++;
        }
        logQueue.Enqueue(url);
    }

    private IEnumerator SendLoop()
    {
        var wait = new WaitSeconds(w);
        while (true)
        {
            yield return wait;
            if (logQueue.Count == 0) continue;
            var url = logQueue.Dequeue();
            HttpRequest req;
            try
            {
                req = HttpRequest.Send(new HttpRequestSettings
                {
                    Url = url,
                    Timeout = RequestTimeout,
                    Headers = new[] { new KeyValuePair<string, string>("user-agent", ConfigConst.SlsUserAgent), new KeyValuePair<string, string>("accept", Accept) },
                });
            }
            catch (Exception e)
            {
                LogUtils.LogError(TAG, "Failed to send log: " + e.Message);
                continue;
            }
            while (!req.IsDone) yield return null;
            if (req.Succeeded) LogUtils.Log(TAG, "Send log: " + url);
            else LogUtils.LogError(TAG, "Failed to send log: " + req.Error);
            req.Dispose();
        }
    }
}
