using System.Collections;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The platform stand-in of development mode: signs in one frame later as "EditorUserId" and grants every
/// rewarded video at once. Outside development mode it switches itself off at start.
/// </summary>
public class VP_EditorStub : IVPBase
{
    public const string EditorUserId = "EditorUserId";

    public override bool Enable() => Utils.isEditor();

    public override SceneObject? GetObj() => SceneObject;

    public override bool IsMyEvt(Evts evt) => true;

    public override void ADScene_RewardSuccess() { }

    public override void InitIAA() { }

    public override void OnADScene_GameBreak(bool v) { }

    public override void OnADScene_Reward(Evts name, string? noStr, Action? action) { }

    public override void StartLogin(Action<string?>? actionStr, bool isNeedLogin) { }

    public override void OnEvt(BusMsg msg)
    {
        if (!Enable()) return;
        switch (msg.name)
        {
            case Evts.Login_Start:
            case Evts.Login_StartWithLoaded:
                StartRoutine(InvokeActionStrNextFrame(msg.actionStr, EditorUserId));
                break;
            case Evts.ADScene_Reward:
                msg.action?.Invoke();
                var bus = EventBus.instance;
                bus?.broadcast(bus.GetNewMsg(Evts.ADScene_RewardSuccess), EventBus.GlobalTopic);
                break;
        }
    }

    public static IEnumerator InvokeActionStrNextFrame(Action<string?>? actionStr, string parameter)
    {
        yield return null;
        actionStr?.Invoke(parameter);
    }
}
