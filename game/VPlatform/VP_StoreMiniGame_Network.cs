/*
 * The constant false from Enable stops this adapter at two points: the base Start turns the
 * component off before it becomes Active or joins the bus, and OnEvt returns before its switch.
 * The cases behind that gate reuse the editor stub's login and the base class's PayReward.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The adapter of a mini-game channel this game does not ship on: never enabled, so it never acts.</summary>
public class VP_StoreMiniGame_Network : IVPBase
{
    public StoreRewardedVideoAdMgr? rewardedVideoAdMgr;

    public override bool Enable() => false;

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
                userid = VP_EditorStub.EditorUserId;
                // The login action gets the id one frame later, so AfterLoginOK below runs before
                // it.
                StartRoutine(VP_EditorStub.InvokeActionStrNextFrame(msg.actionStr, userid));
                AfterLoginOK(userid);
                break;
            case Evts.ADScene_Reward:
                LastAction_OnReward = msg.action;
                // OnADScene_Reward is empty here, so outside development mode the kept action
                // waits for an ADScene_RewardSuccess message.
                if (Utils.isEditor()) GetReward();
                else OnADScene_Reward(msg.name, msg.dataStr, msg.action);
                break;
            case Evts.ADScene_RewardSuccess:
                GetReward();
                break;
        }
    }

    public void GetReward()
    {
        LogUtils.Log(nameof(VP_StoreMiniGame_Network), "ADScene_RewardSuccess");
        PayReward();
    }
}
