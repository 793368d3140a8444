namespace TavrixFrameworkV3;

/// <summary>The scene's platform message forwarder; it handles no bus message itself.</summary>
public class CommonPlatInterfaceMgr : IPlatformInterface
{
    public static CommonPlatInterfaceMgr? Instance { get; private set; }

    static CommonPlatInterfaceMgr() => Engine.Statics.Register(() => Instance = null);

    public CommonPlatInterfaceMgr() => Instance = this;

    protected override void Awake() => Instance = this;
}
