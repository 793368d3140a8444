namespace TavrixFrameworkV3;

/// <summary>A part of a unit that its unit updates every frame and every game-clock second.</summary>
public interface IOnUpdateable
{
    void OnUpdate();

    void OnUpdatePerSecond();
}
