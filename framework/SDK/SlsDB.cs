using System.Globalization;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The analytics front: three senders (events, the device, save snapshots) and the record building.</summary>
public class SlsDB
{
    public const string TAG = "SlsDB";

    /// <summary>The latest one made.</summary>
    public static SlsDB? Instance;

    public readonly SlsEvtsHelper slsEvtsHelper;
    public readonly SlsUserInfoHelper slsUserInfoHelper;
    public readonly SlsSnapshotHelper slsSnapshotHelper;

    // A failing record is logged as an exception, which the game may report as an event again: never recurse.
    private bool _sending;

    static SlsDB() => Engine.Statics.Register(() => Instance = null);

    public SlsDB(string deviceId, string sessionId, Component root, EvtCanCodeSend? CanCodeSend, string? verCodeStr)
    {
        var app = AppInfoDB.GetFromPlatform();
        if (string.IsNullOrEmpty(verCodeStr)) verCodeStr = string.IsNullOrEmpty(app.verCode) ? app.verCodeStr : app.verCode;
        string verCode = app.verCode, channel = app.channelName, package = app.packageName;
        slsEvtsHelper = new SlsEvtsHelper(deviceId, sessionId, verCode, verCodeStr, channel, package);
        slsUserInfoHelper = new SlsUserInfoHelper(deviceId, sessionId, verCode, verCodeStr, channel, package);
        slsSnapshotHelper = new SlsSnapshotHelper(deviceId, sessionId, verCode, verCodeStr, channel, package);
        Instance = this;
        slsEvtsHelper.SetFilter(CanCodeSend);
        slsEvtsHelper.Play(ConfigConst.SLS_ProjectName, ConfigConst.Evt_Logstore, ConfigConst.ServiceAddr, root);
        slsUserInfoHelper.Play(ConfigConst.SLS_ProjectName, ConfigConst.UserInfo_Logstore, ConfigConst.ServiceAddr, root);
        slsSnapshotHelper.Play(ConfigConst.SLS_ProjectName, ConfigConst.Snapshot_Logstore, ConfigConst.ServiceAddr, root);
    }

    /// <summary>Records one message as an event; a failure is logged and sends nothing.</summary>
    public void SendEvt(BusMsg msg)
    {
        int code = (int)msg.name;
        // Asked first, so a message that is not recorded costs no text at all.
        if (_sending || !slsEvtsHelper.WillRecord(code)) return;
        _sending = true;
        try
        {
            var data0 = Try2String(msg.dataObj_0);
            if (data0.Length == 0) data0 = msg.dataStr!;
            slsEvtsHelper.SendEvt(code, GetMsgNameStr(code), data0, Try2String(msg.dataObj_1), Try2String(msg.dataObj_2), msg.dataStr);
        }
        catch (Exception e)
        {
            LogUtils.LogException(TAG, e);
        }
        finally
        {
            _sending = false;
        }
    }

    public void SendUserDeviceInfo() => slsUserInfoHelper.SendUserDeviceInfo();

    public void PlayerSnapshot(PlayerData? playerData)
    {
        if (playerData == null)
        {
            LogUtils.Log(TAG, "PlayerSnapshot() playerData is null");
            return;
        }
        LogUtils.Log(TAG, "PlayerSnapshot() for playerId=" + playerData.userId);
        slsSnapshotHelper.PlayerSnapshot(PlayerDataReportVo.From(playerData));
    }

    /// <summary>The member name of a message number, or none.</summary>
    public static string? GetMsgNameStr(int code) => Enum.IsDefined(typeof(Evts), code) ? ((Evts)code).ToString() : null;

    /// <summary>Texts as they are, numbers in decimal, booleans "True"/"False", enumeration values by name, other objects by their type's name; none gives the empty text.</summary>
    public static string Try2String(object? d) => d switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        Enum e => e.ToString(),
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => ((IFormattable)d).ToString(null, CultureInfo.InvariantCulture),
        _ => d.GetType().Name,
    };
}
