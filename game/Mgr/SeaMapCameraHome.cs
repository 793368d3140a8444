using System.Numerics;
using Engine.Scene;

namespace Game;

/// <summary>Puts the sea-map camera back at its rest position when the sea map's scenery hides, so each visit
/// starts from rest and glides to the ship, and nothing that kept this camera sees it panned elsewhere.</summary>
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
