using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A bus listener.</summary>
public interface IEvtHandle
{
    void OnEvt(BusMsg msg);

    /// <summary>Whether the listener takes messages at this moment (asked after <see cref="IsMyEvt"/>).</summary>
    bool Enable();

    SceneObject? GetObj();

    /// <summary>Whether the listener wants this message number.</summary>
    bool IsMyEvt(Evts evt);
}
