using System.Collections;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Counts every message of both topics in the save and records what the filter lets through; after
/// <see cref="Init"/> also sends the device record once and a save snapshot every 60 s of game time.
/// </summary>
public class AnalysisMgr : IMgr
{
    public const string TAG = "AnalysisMgr";
    public const float SnapshotSeconds = 60f;

    public SlsDB? slsDB;

    public override void Init()
    {
        LogUtils.Log(TAG, "AnalysisMgr.init()..");
        slsDB = SlsDB.Instance;
        if (slsDB == null) return;
        slsDB.SendUserDeviceInfo();
        StartRoutine(SnapshotLoop());
    }

    public override void OnEvt(BusMsg msg)
    {
        if (slsDB == null) return;
        PlayerData.curr?.AddEvt((int)msg.name);
        slsDB.SendEvt(msg);
    }

    private IEnumerator SnapshotLoop()
    {
        var wait = new WaitSeconds(SnapshotSeconds);
        while (slsDB != null)
        {
            yield return wait;
            slsDB?.PlayerSnapshot(PlayerData.curr);
        }
    }
}
