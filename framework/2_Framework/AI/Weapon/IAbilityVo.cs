namespace TavrixFrameworkV3;

/// <summary>An ability that can be announced on the bus.</summary>
public abstract class IAbilityVo
{
    public Evts evt;

    public abstract BusMsg ToBusMsg();
}
