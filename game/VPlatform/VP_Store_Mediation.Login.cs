using System.Collections;
using TavrixFrameworkV3;

namespace Game;

public partial class VP_Store_Mediation
{
    private const int ComplianceSuccess = 500;

    // One login attempt is pending from its start until its one outcome: a LoginOK or a LoginFail.
    private Action<string?>? _pendingLogin;
    private bool _loginPending;
    private bool _complianceRegistered;

    private sealed class LoginOutcome
    {
        public Exception? Error;
        public PlatformAccount? Account;
    }

    public override void StartLogin(Action<string?>? onOK, bool isNeedLogin)
    {
        if (!isNeedLogin || Utils.isEditor())
        {
            OnLoginSuccess(onOK, DeviceInfoDB.GetDeviceID());
            return;
        }
        StartRoutine(InitAndLoginStore(onOK));
    }

    public void OnLoginSuccess(Action<string?>? onOK, string uid)
    {
        onOK?.Invoke(uid);
        AfterLoginOK(uid);
    }

    /// <summary>Initialises the platform SDK, then signs in; every failure ends in one <c>LoginFail</c>.</summary>
    public IEnumerator InitAndLoginStore(Action<string?>? onLoginOK)
    {
        _pendingLogin = onLoginOK;
        _loginPending = true;
        var core = new PlatformCoreOptions { ClientId = ConfigConst.ClientId, ClientToken = ConfigConst.ClientToken };
        var init = Call(() => PlatformSdk.Init(core, new PlatformComplianceOptions()));
        yield return Wait(init);
        var outcome = new LoginOutcome { Error = ErrorOf(init) };
        if (outcome.Error == null) yield return StartStoreLogin(outcome);
        if (!_loginPending) yield break; // the compliance result already decided this attempt
        if (outcome.Error is PlatformSignInCancelledException)
        {
            LogUtils.Log(TAG, "用户取消登录");
            FailLogin();
        }
        else if (outcome.Error != null)
        {
            LogUtils.LogError(TAG, string.Format("登录失败，出现异常：{0}", outcome.Error.Message));
            FailLogin();
        }
        else if (outcome.Account == null)
        {
            LogUtils.LogError(TAG, string.Format("登录失败，出现异常：{0}", "no current account after sign-in"));
            FailLogin();
        }
    }

    private IEnumerator StartStoreLogin(LoginOutcome outcome)
    {
        var current = Call(() => PlatformSdk.GetCurrentAccount());
        yield return Wait(current);
        if ((outcome.Error = ErrorOf(current)) != null) yield break;
        if (current.Result == null)
        {
            var signIn = Call(() => PlatformSdk.SignIn(new[] { "public_profile" }));
            yield return Wait(signIn);
            if ((outcome.Error = ErrorOf(signIn)) != null) yield break;
        }
        yield return ComplianceStart(outcome);
    }

    /// <summary>Finds the account, keeps its union id as <see cref="IVPBase.userid"/> and starts its compliance check.</summary>
    private IEnumerator ComplianceStart(LoginOutcome outcome)
    {
        // Registered once: a callback registered per attempt would report each later result several times.
        if (!_complianceRegistered)
        {
            PlatformSdk.RegisterComplianceCallback(OnComplianceResult);
            _complianceRegistered = true;
        }
        var current = Call(() => PlatformSdk.GetCurrentAccount());
        yield return Wait(current);
        if ((outcome.Error = ErrorOf(current)) != null) yield break;
        var account = current.Result;
        if (account == null) yield break;
        userid = account.UnionId;
        outcome.Account = account;
        try { PlatformSdk.StartCompliance(userid); }
        catch (Exception e) { outcome.Error = e; }
    }

    /// <summary>A compliance result: 500 signs the pending attempt in; any other code fails it. Results with no attempt pending are ignored.</summary>
    private void OnComplianceResult(int code, string msg)
    {
        if (!_loginPending)
        {
            LogUtils.LogWarning(TAG, "compliance result " + code + " with no login pending, ignored");
            return;
        }
        if (code != ComplianceSuccess)
        {
            LogUtils.LogError(TAG, string.Format("登录失败，code：{0}，msg：{1}", code, msg));
            FailLogin();
            return;
        }
        var onOK = _pendingLogin;
        _pendingLogin = null;
        _loginPending = false;
        OnLoginSuccess(onOK, userid);
        InitIAA();
        SetStoreEvt(userid);
    }

    public void SetStoreEvt(string userId) => PlatformSdk.SetEventUserId(userId, "{}");

    private void FailLogin()
    {
        _pendingLogin = null;
        _loginPending = false;
        Broadcast(Evts.LoginFail);
    }

    private static Task<T> Call<T>(Func<Task<T>> f)
    {
        try { return f(); }
        catch (Exception e) { return Task.FromException<T>(e); }
    }

    private static Task Call(Func<Task> f)
    {
        try { return f(); }
        catch (Exception e) { return Task.FromException(e); }
    }

    // Waits frame by frame on the main thread; a finished task costs no frame.
    private static IEnumerator Wait(Task t)
    {
        while (!t.IsCompleted) yield return null;
    }

    private static Exception? ErrorOf(Task t)
    {
        if (t.IsCanceled) return new OperationCanceledException("the platform call was cancelled");
        if (!t.IsFaulted) return null;
        var e = t.Exception!;
        return e.InnerExceptions.Count == 1 ? e.InnerException! : e;
    }
}
