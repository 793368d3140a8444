/*
 * Sets an object's position each frame to a stored rest point plus a sine offset, so errors do not
 * build up.
 */
using System.Numerics;
using Engine.Scene;

namespace App.Scenes.Title;

/// <summary>Rocks an object gently up and down (and optionally tilts it) around where it started.</summary>
public sealed class Bobbing : Component
{
    private Vector3 _home;
    private float _height = 0.1f, _speed = 1f, _phase, _tilt;

    public Bobbing Configure(float height, float speed, float phase, float tiltDegrees)
    {
        _height = height; _speed = speed; _phase = phase; _tilt = tiltDegrees;
        return this;
    }

    /// <summary>
    /// The rest point is read once here, so the object must be placed before Start runs; later
    /// moves are overwritten by Update.
    /// </summary>
    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        float t = (float)Clock.Time * _speed + _phase;
        Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(t) * _height, 0);
        // The 0.8 factor keeps the tilt out of step with the rise; a zero tilt leaves the rotation
        // untouched.
        if (_tilt != 0) Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(t * 0.8f) * _tilt);
    }
}
