using System.Numerics;
using Engine.Scene;

namespace Game;

/// <summary>Puts the shared camera back at its rest position when the sea map's scenery hides, so the field
/// is never seen through a camera panned on the sea map.</summary>
public sealed class SeaMapCameraHome : Component
{
    public CameraMapLooker? looker;
    public Vector3 home;

    protected override void OnDisable()
    {
        var cam = looker?.targetCamera;
        if (looker == null || cam == null) return;
        looker.targetPosition = home;
        looker.velocity = Vector3.Zero;
        looker.isDragging = looker.dragStarted = false;
        cam.Transform.Position = home;
    }
}
