using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The desktop's stand-in for the game platform's SDK: the install's device id is the account, and the
/// compliance check, which only the phone platform can run, passes at once.
/// </summary>
public sealed class DesktopPlatformSdk : IPlatformSdk
{
    public const int ComplianceSuccess = 500;

    private Action<int, string>? _compliance;
    private PlatformAccount? _account;

    public Task Init(PlatformCoreOptions options, PlatformComplianceOptions compliance) => Task.CompletedTask;

    public Task<PlatformAccount?> GetCurrentAccount() => Task.FromResult(_account);

    public Task<PlatformAccount?> SignIn(string[] scopes)
    {
        _account ??= new PlatformAccount(DeviceInfoDB.GetDeviceID());
        return Task.FromResult<PlatformAccount?>(_account);
    }

    public void RegisterComplianceCallback(Action<int, string> callback) => _compliance = callback;

    public void StartCompliance(string userId) => _compliance?.Invoke(ComplianceSuccess, "");

    public void SetEventUserId(string userId, string properties) { }
}
