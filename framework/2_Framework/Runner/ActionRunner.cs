using System.Collections;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The scene component on which plain objects run their routines.</summary>
public class ActionRunner : Component
{
    public static ActionRunner? instance;

    static ActionRunner() => Engine.Statics.Register(() => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public Routine RunAction(IEnumerator routine) => StartRoutine(routine);
}
