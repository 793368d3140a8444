namespace Game;

/// <summary>The projectile of a fishing run.</summary>
public class AtomCtrl : TavrixFrameworkV3.IUnit
{
}
