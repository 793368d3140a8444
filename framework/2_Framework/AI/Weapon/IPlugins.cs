namespace TavrixFrameworkV3;

/// <summary>A set of abilities keyed by the message that triggers them.</summary>
public interface IPlugins
{
    Dictionary<Evts, IAbilityVo> GetAbilitys();

    bool CanTigger(Evts evt);

    void Init();
}
