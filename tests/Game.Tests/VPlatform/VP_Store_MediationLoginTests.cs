/*
 * Checks how the store adapter turns a login request into one call of the login callback or one
 * LoginFail message, and when it sets up the ad SDK. Login takes the device path when no sign-in
 * is needed or in development mode; otherwise it goes through platform set-up, account, compliance
 * check and callback. The tests script the platform's answers before calling Login, then read the
 * recorded logins, platform calls and ad calls. Ad set-up depends on a loaded save, which LoadSave
 * supplies inside the callback.
 */
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

public class VP_Store_MediationLoginTests : PlatformTestBase
{
    private readonly DeviceAdapterScene _device;

    public VP_Store_MediationLoginTests()
    {
        _device = new DeviceAdapterScene(Host, Settings);
    }

    [Fact]
    public void Without_sign_in_the_device_id_logs_in_inside_the_broadcast_and_the_ad_sdk_is_set_up_once()
    {
        var a = _device.Adapter();
        Login(_device.LoadSave, isNeedLogin: false);
        Assert.Single(_device.LoggedIn);
        Assert.Equal(DeviceInfoDB.GetDeviceID(), _device.LoggedIn[0]);
        Assert.Equal(36, _device.LoggedIn[0].Length);
        Assert.Empty(_device.Platform.Calls);
        Assert.Equal(DeviceAdapterScene.AdInit, _device.Ads.Calls);
        Assert.True(a._isinitIAA);

        // The ad call list is not cleared in between, so a second set-up would show as extra
        // entries.
        Login(_device.LoadSave, isNeedLogin: false);
        Assert.Equal(DeviceAdapterScene.AdInit, _device.Ads.Calls);
    }

    [Theory]
    [InlineData(ItemID.NoAd)]
    [InlineData(ItemID.Debug)]
    public void An_owner_who_skips_ads_never_touches_the_ad_sdk(ItemID item)
    {
        var a = _device.Adapter();
        // The item must be owned before Login, since ad set-up is decided during it. The callback
        // below just records the id, so no save is loaded after the item was given.
        _device.Own(item);
        Login(u => _device.LoggedIn.Add(u!), isNeedLogin: false);
        Assert.Single(_device.LoggedIn);
        Assert.Empty(_device.Ads.Calls);
        Assert.False(a._isinitIAA);
    }

    [Fact]
    public void In_development_mode_the_device_path_is_taken_with_the_fixed_id()
    {
        Dev = true;
        _device.Adapter();
        // The same call goes through platform sign-in in the other tests; here the development
        // flag alone diverts it, and the ad SDK is left alone as well.
        Login(_device.LoadSave);
        Assert.Equal(new[] { "Debug_6" }, _device.LoggedIn);
        Assert.Empty(_device.Platform.Calls);
        Assert.Empty(_device.Ads.Calls);
    }

    /// <summary>
    /// A null expected login means the attempt must end in LoginFail, and a null error line means
    /// nothing may be logged. For example, "compliance refuses" has account U1 but code 1030, so it
    /// expects no login and one error line.
    /// </summary>
    public static IEnumerable<object?[]> Scripts()
    {
        // name, account at start, sign-in result, sign-in error, compliance code, init error, expected logins, expected error line
        yield return new object?[] { "account present", "U1", null, null, 500, null, "U1", null };
        yield return new object?[] { "signs in first", null, "U2", null, 500, null, "U2", null };
        yield return new object?[] { "compliance refuses", "U1", null, null, 1030, null, null, "[VP_Store_Mediation]登录失败，code：1030，msg：限制" };
        // A cancelled sign-in still counts as a failed login, but unlike other exceptions it is
        // not logged as an error.
        yield return new object?[] { "sign-in cancelled", null, null, new PlatformSignInCancelledException(), 500, null, null, null };
        yield return new object?[] { "sign-in fails", null, null, new InvalidOperationException("boom"), 500, null, null, "[VP_Store_Mediation]登录失败，出现异常：boom" };
        yield return new object?[] { "sdk set-up fails", "U1", null, null, 500, new InvalidOperationException("no sdk"), null, "[VP_Store_Mediation]登录失败，出现异常：no sdk" };
        // Sign-in finishes without an exception yet leaves no account; this must end as a failure
        // and not as a login with an empty id.
        yield return new object?[] { "no account after sign-in", null, null, null, 500, null, null, "[VP_Store_Mediation]登录失败，出现异常：no current account after sign-in" };
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_platform_sign_in_ends_in_one_login_or_one_login_fail(string name, string? account, string? signInAs,
        Exception? signInError, int code, Exception? initError, string? loggedIn, string? error)
    {
        // The name just labels the case in the test results.
        _ = name;
        PlayerData.curr = null; // the save is loaded only by the login callback
        _device.Platform.Account = account == null ? null : new PlatformAccount(account);
        _device.Platform.SignInAs = signInAs == null ? null : new PlatformAccount(signInAs);
        _device.Platform.SignInError = signInError;
        _device.Platform.ComplianceCode = code;
        _device.Platform.InitError = initError;
        var a = _device.Adapter();
        Login(_device.LoadSave);
        // Gives work put off to the next frame its chance to run before the outcome is counted.
        Host.Frame();

        Assert.Equal(loggedIn == null ? Array.Empty<string>() : new[] { loggedIn }, _device.LoggedIn);
        // Together with the login list above this demands exactly one outcome: one login and no
        // failure, or no login and one failure.
        Assert.Equal(loggedIn == null ? 1 : 0, Sent.Count(Evts.LoginFail));
        if (loggedIn == null)
        {
            Assert.Equal((Evts.LoginFail, EventBus.GlobalTopic), Sent.All.Find(x => x.Evt == Evts.LoginFail));
            Assert.Empty(_device.Ads.Calls);
            if (error != null) Assert.Equal(new[] { error }, Errors());
            else Assert.Empty(Errors());
            return;
        }
        Assert.Equal(loggedIn, a.userid);
        Assert.Equal(DeviceAdapterScene.AdInit, _device.Ads.Calls);
        // The user id is passed to event reporting as the last platform call, after the login has
        // succeeded.
        Assert.Equal("SetEventUserId " + loggedIn + " {}", _device.Platform.Calls[^1]);
        Assert.StartsWith("Init client18 iOS China False False", _device.Platform.Calls[0]);
        Assert.Empty(Errors());
    }

    [Fact]
    public void The_first_ad_set_up_finds_no_save_and_waits_for_the_compliance_success()
    {
        // With no current save the ad set-up tried during Login has nothing to work from, so the
        // flag stays false until the callback loads one.
        PlayerData.curr = null;
        _device.Platform.ComplianceCode = null; // the check reports later
        _device.Platform.Account = new PlatformAccount("U1");
        var a = _device.Adapter();
        Login(_device.LoadSave);
        Assert.False(a._isinitIAA);
        Assert.Empty(_device.Ads.Calls);
        // No frame is run after this call, so the login, the save and the ad set-up must all be
        // done inside the platform's own callback.
        _device.Platform.Callback!(500, "");
        Assert.Equal(new[] { "U1" }, _device.LoggedIn);
        Assert.True(a._isinitIAA);
        // The compliance callback is registered before the check starts, so a prompt answer finds
        // its receiver. The account is asked for twice: once to see whether sign-in is needed and
        // again before its id is used.
        Assert.Equal(new[] { "Init client18 iOS China False False", "GetCurrentAccount", "RegisterCompliance", "GetCurrentAccount", "StartCompliance U1", "SetEventUserId U1 {}" }, _device.Platform.Calls);
    }

    [Fact]
    public void A_second_success_report_or_a_second_attempt_never_logs_in_twice()
    {
        _device.Platform.Account = new PlatformAccount("U1");
        _device.Adapter();
        Login(_device.LoadSave);
        // The attempt is already settled, so neither a repeated success nor a late refusal may add
        // a login or a LoginFail.
        _device.Platform.Callback!(500, "");
        _device.Platform.Callback!(1030, "限制");
        Assert.Equal(new[] { "U1" }, _device.LoggedIn);
        Assert.Equal(0, Sent.Count(Evts.LoginFail));

        // A new attempt may log in again, giving one entry per attempt, but the compliance
        // callback stays registered from the first one.
        Login(_device.LoadSave);
        Assert.Equal(new[] { "U1", "U1" }, _device.LoggedIn);
        Assert.Single(_device.Platform.Calls, "RegisterCompliance");
    }

    [Fact]
    public void A_slow_platform_is_awaited_frame_by_frame_on_the_main_thread()
    {
        _device.Platform.Account = new PlatformAccount("U1");
        // Holds the platform's set-up open, so the one recorded call below is Init and nothing
        // after it has started.
        _device.Platform.PendingInit = new TaskCompletionSource();
        _device.Adapter();
        Login(_device.LoadSave);
        Host.Frames(3);
        Assert.Empty(_device.LoggedIn);
        Assert.Single(_device.Platform.Calls);
        // Completing a task can run its continuation on the spot; the empty list right after shows
        // that the login waits for the next frame instead.
        _device.Platform.PendingInit.SetResult();
        Assert.Empty(_device.LoggedIn); // nothing runs off the frame loop
        Host.Frame();
        Assert.Equal(new[] { "U1" }, _device.LoggedIn);
    }

    [Fact]
    public void The_client_token_and_the_ad_key_stay_out_of_the_log_and_the_options_text()
    {
        _device.Platform.Account = new PlatformAccount("U1");
        _device.Adapter();
        Login(_device.LoadSave);
        Assert.Single(_device.LoggedIn);
        Assert.DoesNotContain(Logs, l => l.Message.Contains("token-secret") || l.Message.Contains("k0123456789abcdef"));
        // Checked apart from the log because writing out the whole options object would otherwise
        // carry the token with it.
        Assert.DoesNotContain("token-secret", new PlatformCoreOptions { ClientToken = "token-secret" }.ToString());
        Assert.Equal("******", Settings.Describe("ClientToken"));
        Assert.Equal("******", Settings.Describe("MediationAppKey"));
    }
}
