using System.Collections;
using System.Numerics;
using Engine.Physics;
using TavrixFrameworkV3;

namespace Game;

public partial class RongLuCtrl
{
    public IRongLuObjBase CreateModel(ModelDataVo vo, string? layerName)
    {
        var contaner = UnitContaner.instance ?? throw new InvalidOperationException("no UnitContaner for the field's modules");
        var unit = contaner.GetNewUnit(vo.id, UnitForce.G1, Transform, Vector3.Zero);
        var m = unit.GetComponent<IRongLuObjBase>()
            ?? throw new InvalidOperationException("pool " + vo.id + " holds no field module");
        m.mRongLuCtrl = this;
        m.perfabPath = vo.perfab;
        m.uuid = Utils.GetUUID();
        m.RObjid = vo.id;
        m.price = vo.price;
        m.SceneObject.Name = vo.id;
        m.itemID = (ItemID)vo.itemID;
        m.Transform.LocalScale = Vector3.One;
        m.CanDrag = true;
        m.ByInit = false;
        m.CanTuikai = true;
        m.Init();
        m.SetLayerOrder();
        var p = m.Transform.Position;
        m.Transform.Position = new Vector3(p.X, p.Y, -1);
        if (!string.IsNullOrEmpty(layerName))
        {
            var layer = PhysicsLayers.NameToLayer(layerName);
            if (layer >= 0) Utils.SetLayerAllSon(m.SceneObject, layer);
            else LogUtils.LogError(TAG, "no physics layer named " + layerName);
        }
        return m;
    }

    /// <summary>Books a price (negative to refund) and tells everyone the mana in use.</summary>
    public void UpDateHeart(int ItemID, int price)
    {
        fishingService.AddEditorRes((ItemID)ItemID, price);
        var bus = EventBus.instance;
        if (bus == null) return;
        var msg = bus.GetNewMsg(Evts.RongluUpdated);
        msg.dataObj_0 = fishingService.GetTotleUseHeart();
        msg.dataObj_1 = fishingService.MaxHeart;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }

    /// <summary>Refunds the modules the player placed. Scene modules were never booked, so they give nothing back.</summary>
    public void RemoveFK()
    {
        for (var i = 0; i < rongLuObjBases.Length; i++)
        {
            var m = rongLuObjBases[i];
            if (!m.ByInit) UpDateHeart((int)m.itemID, -m.price);
        }
    }

    public void Return2Shop(IRongLuObjBase module)
    {
        module.Dead(0);
        module.OnUpdate();
        UpDateHeart((int)module.itemID, -module.price);
        LogUtils.Log(TAG, "Remove");
    }

    public void ResetPos2Zero(IRongLuObjBase module) => module.Transform.LocalPosition = Vector3.Zero;

    public void TryResetPosByInit()
    {
        for (var i = 0; i < rongLuObjBases.Length; i++)
            if (rongLuObjBases[i].ByInit && rongLuObjBases[i] is JiaSuCtrl booster) booster.ResetByInitPos();
    }

    public void ClearRongLuModels()
    {
        Clearing = true;
        RemoveFK();
        StartRoutine(RemoveRLObjs(_ => { }, () =>
        {
            PlayerData.curr?.Save();
            Clearing = false;
            TryResetPosByInit();
            SaveObjsData();
            var bus = EventBus.instance;
            bus?.broadcast(bus.GetNewMsg(Evts.ClearRongLuModelsFinish), EventBus.DefaultTopic);
        }));
    }

    /// <summary>Takes the player's modules off the field over two frames, then runs <paramref name="onFinish"/>.</summary>
    public IEnumerator RemoveRLObjs(Action<IRongLuObjBase>? onEachDel, Action? onFinish)
    {
        for (var i = 0; i < rongLuObjBases.Length; i++)
        {
            var m = rongLuObjBases[i];
            if (m.ByInit) continue;
            m.Dead(0);
            m.OnUpdate();
            onEachDel?.Invoke(m);
        }
        yield return null;
        InitAllObjs();
        yield return null;
        onFinish?.Invoke();
    }
}
