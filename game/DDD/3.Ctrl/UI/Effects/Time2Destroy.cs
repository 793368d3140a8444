using Engine.Scene;

namespace Game;

/// <summary>Destroys its object once <see cref="timeLen"/> real seconds have passed since it was enabled.</summary>
public class Time2Destroy : Component
{
    public float timeLen;
    public double startTime;

    protected override void OnEnable() => startTime = Clock.RealtimeSinceStartup;

    protected override void Update()
    {
        if (Clock.RealtimeSinceStartup - startTime >= timeLen) SceneObject.Destroy(SceneObject);
    }
}
