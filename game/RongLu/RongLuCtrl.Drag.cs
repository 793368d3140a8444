using System.Numerics;
using Engine.Input;
using Engine.Physics;
using TavrixFrameworkV3;

namespace Game;

public partial class RongLuCtrl
{
    public void OnEditingTouchUpdate() => TouchUpdate(false);

    public void OnRunTouchUpdate() => TouchUpdate(true);

    private void TouchUpdate(bool running)
    {
        if (Utils.TouchOnUI())
        {
            selectedObj = null;
            return;
        }
        var input = GameInput.Current;
        var touch = input.TouchCount > 0 ? input.GetTouch(0) : default;
        var hasTouch = input.TouchCount > 0;
        var ended = input.GetMouseButtonUp(0) || (hasTouch && touch.Phase == TouchPhase.Ended);
        if (ended)
        {
            InitAllObjs();
            SaveObjsData();
        }
        if (input.GetMouseButtonDown(0) || (hasTouch && touch.Phase == TouchPhase.Began))
            PickModule(PointerWorld(input, hasTouch && !input.GetMouseButtonDown(0), touch), running);
        if ((input.GetMouseButton(0) || hasTouch) && selectedObj != null)
        {
            var sel = selectedObj;
            var w = PointerWorld(input, hasTouch && !input.GetMouseButton(0), touch);
            var p = sel.Transform.Position;
            sel.Transform.Position = new Vector3(w.X, w.Y, p.Z);
            var board = BroadCtrl.instance;
            if (board != null && board.IsInDelRange(sel.Transform))
            {
                selectedObj = null;
                if (!sel.ByInit)
                {
                    Return2Shop(sel);
                    Send(Evts.OnModelEndDrag, null);
                }
                else
                {
                    ResetPos2Zero(sel);
                    Send(Evts.OnModelEndDrag, null);
                    Send(Evts.InitObjsRestedPos, null);
                }
                return;
            }
            Send(Evts.OnModelDrag, sel);
        }
        if (ended)
        {
            selectedObj = null;
            Send(Evts.OnModelEndDrag, null);
        }
    }

    private void PickModule(Vector3 world, bool running)
    {
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit == null) return;
        for (var i = 0; i < rongLuObjBases.Length; i++)
        {
            var m = rongLuObjBases[i];
            if (m.SceneObject != hit.SceneObject) continue;
            if (running ? m.RunCanDrag : m.CanDrag)
            {
                selectedObj = m;
                return;
            }
        }
    }

    private static Vector3 PointerWorld(InputSnapshot input, bool useTouch, Touch touch)
    {
        var screen = useTouch
            ? new Vector3(touch.Position.X, touch.Position.Y, 0)
            : new Vector3(input.PointerPosition.X, input.PointerPosition.Y, 0);
        var cam = CameraHolder.GetMainCamera();
        return cam != null ? cam.ScreenToWorldPoint(screen) : screen;
    }

    private static void Send(Evts evt, object? module)
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        var msg = bus.GetNewMsg(evt);
        msg.dataObj_0 = module;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }
}
