namespace Game;

/// <summary>The sea events the event timer can raise.</summary>
public enum ZelkEventType
{
    TowerCard = 1,
    CloudWorker = 2,
}
