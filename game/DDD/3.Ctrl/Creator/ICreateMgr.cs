using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>A spawner of floating targets: where they may appear, and clearing them away.</summary>
public interface ICreateMgr
{
    Camera? TargetCamera { get; set; }
    float SpawnAreaPercentage { get; set; }
    (Vector2 min, Vector2 max) GetSpawnWorldBounds();
    Vector3 GetRandomSpawnPosition();
    Vector3 GetSpawnPositionWithOffset(Vector3 basePosition, Vector2 offsetRange);
    void ClearAll();
}
