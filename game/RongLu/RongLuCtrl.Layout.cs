using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Game;

public partial class RongLuCtrl
{
    private const string DBKeyPrefix = "RongluDB_";

    /// <summary>The preference key of this field's layout in one world.</summary>
    public string GetDBKey(string? slotId) => DBKeyPrefix + slotId + "_" + id;

    public void SaveObjsData()
    {
        if (Clearing) return;
        if (status != RongLuStatus.Editing)
        {
            LogUtils.LogWarning(TAG, "SaveObjsData status != RongLuStatus.Editing");
            return;
        }
        var list = new List<RongLuObjDBVo>();
        for (var i = 0; i < rongLuObjBases.Length; i++)
        {
            var m = rongLuObjBases[i];
            if (m.ByInit && !m.CanDrag) continue;
            list.Add(new RongLuObjDBVo { id = m.RObjid, uuid = m.uuid, perfab = m.perfabPath, pos = m.Transform.LocalPosition });
        }
        Preferences.Store.SetString(GetDBKey(saveSlotId), GameJson.Serialize(list));
        PlayerData.SaveStore();
    }

    /// <summary>The stored layout of a world; none for the text "null". A text that does not read is reported and taken as empty.</summary>
    public List<RongLuObjDBVo>? GetModelsData(string? slotId)
    {
        var text = Preferences.Store.GetString(GetDBKey(slotId), "[]");
        try
        {
            return GameJson.Deserialize<List<RongLuObjDBVo>>(text);
        }
        catch (JsonException e)
        {
            ReportError("熔炉布局数据无法解析:" + GetDBKey(slotId) + ":" + e.Message);
            return new List<RongLuObjDBVo>();
        }
    }

    public void LoadObjs()
    {
        var list = GetModelsData(saveSlotId);
        if (list == null) return;
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e == null || string.IsNullOrEmpty(e.perfab)) continue;
            if (string.IsNullOrEmpty(e.id))
            {
                ReportError("熔炉加载模块时id为空:perfab=" + e.perfab);
                continue;
            }
            // A number out of float range reads as infinity, and a field holding one could never be saved again.
            if (!RongLuFieldLayout.HoldsModuleAt(e.pos))
            {
                ReportError("熔炉加载模块时位置无效:id=" + e.id + ":pos=" + e.pos.X.ToString(CultureInfo.InvariantCulture) + "," +
                            e.pos.Y.ToString(CultureInfo.InvariantCulture) + "," + e.pos.Z.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            ModelDataVo vo;
            try
            {
                vo = modelService.GetModelInfo(e.id);
            }
            catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException)
            {
                // A layout written under an older module table: the rest of the field still loads.
                ReportError("熔炉加载模块时找不到配置:id=" + e.id + ":" + ex.Message);
                continue;
            }
            var m = CreateModel(vo, vo.layer);
            m.Transform.LocalPosition = e.pos;
            m.RObjid = e.id;
            m.uuid = e.uuid;
            m.perfabPath = e.perfab;
            m.price = vo.price;
            m.itemID = (ItemID)vo.itemID;
            UpDateHeart(vo.itemID, vo.price);
            m.OnReady();
        }
        InitAllObjs();
    }

    public void ClearModelsSaveData(string? slotId)
    {
        Preferences.Store.DeleteKey(GetDBKey(slotId));
        PlayerData.SaveStore();
    }

    private static void ReportError(string text)
    {
        LogUtils.LogError(TAG, text);
        var bus = EventBus.instance;
        if (bus == null) return;
        bus.broadcast(bus.GetNewMsg(Evts.ErrReport, text), EventBus.GlobalTopic);
    }
}
