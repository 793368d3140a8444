using System.Collections;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The scene component on which plain objects run their routines.</summary>
public class ActionRunner : Component
{
    public static ActionRunner? instance;

    /// <summary>The ActionRunner; throws naming it when none is set.</summary>
    public static ActionRunner Current => Engine.ManagerFront.Require(instance, "the game scene's routine runner sets it when it wakes");

    static ActionRunner() => Engine.Statics.Register(() => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public Routine RunAction(IEnumerator routine) => StartRoutine(routine);
}
