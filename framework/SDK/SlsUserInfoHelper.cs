/*
 * Merges the facts from DeviceInfoDB into the common metadata and sends them as one record per
 * call; unlike the event sender, it asks no filter.
 */
namespace TavrixFrameworkV3;

/// <summary>The sender of the device record (log store "userinfo").</summary>
public class SlsUserInfoHelper : ISlsHelper
{
    public SlsUserInfoHelper(string deviceID, string sessionID, string verCode, string verCodeStr, string channelName, string packageName)
        : base(deviceID, sessionID, verCode, verCodeStr, channelName, packageName) { }

    public void SendUserDeviceInfo()
    {
        var m = GetNewMetaData();
        AddRange(m, DeviceInfoDB.GetInfo());
        SendByMap(m);
    }
}
