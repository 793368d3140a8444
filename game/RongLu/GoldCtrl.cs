namespace Game;

/// <summary>A gold pickup of the field.</summary>
public class GoldCtrl : TavrixFrameworkV3.IUnit
{
}
