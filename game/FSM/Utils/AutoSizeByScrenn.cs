using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Game;

/// <summary>Scales its object with the screen width against a reference width of 1080 pixels.</summary>
public class AutoSizeByScrenn : Component
{
    public const float ReferenceWidth = 1080f;

    protected override void Start()
    {
        var s = Screen.Width / ReferenceWidth;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
