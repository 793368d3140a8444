using System.Globalization;

namespace TavrixFrameworkV3;

/// <summary>The sender of event records (log store "evt"), behind the event filter.</summary>
public class SlsEvtsHelper : ISlsHelper
{
    public EvtCanCodeSend? canCodeSend;

    public SlsEvtsHelper(string deviceID, string sessionID, string verCode, string verCodeStr, string channelName, string packageName)
        : base(deviceID, sessionID, verCode, verCodeStr, channelName, packageName) { }

    public void SetFilter(EvtCanCodeSend? filter) => canCodeSend = filter;

    public bool CanSend(int code) => canCodeSend == null || canCodeSend(code);

    /// <summary>Whether a record of the number would be queued: an endpoint, a device id and the filter's yes.</summary>
    public bool WillRecord(int code) => IsOn && !string.IsNullOrEmpty(deviceID) && CanSend(code);

    /// <summary>Queues one event record; nothing without a device id or when the filter refuses the number.
    /// A number without a member name fails (no record).</summary>
    public void SendEvt(int code, string? codeName, string? data0, string? data1, string? data2, string? dataStr)
    {
        if (string.IsNullOrEmpty(deviceID) || !CanSend(code)) return;
        var m = GetNewMetaData();
        m["evtCode"] = code.ToString(CultureInfo.InvariantCulture);
        m["evtName"] = codeName ?? throw new ArgumentException("no Evts member for the number " + code.ToString(CultureInfo.InvariantCulture));
        m["evtData_0"] = Value(data0);
        m["evtData_1"] = Value(data1);
        m["evtData_2"] = Value(data2);
        m["evtData_3"] = Value(dataStr);
        SendByMap(m);
    }

    private static string Value(string? v) => v == null ? "null" : v.Trim();
}
