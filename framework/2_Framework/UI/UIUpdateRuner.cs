using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Drives the per-frame and per-second updates of the panels that ask for them, collected at its start.</summary>
public class UIUpdateRuner : Component
{
    public readonly List<IOnUpdateable> onUpdateables = new();
    public float timer;
    public float interval = 1f;

    protected override void Start()
    {
        onUpdateables.Clear();
        var panels = SceneObject.World.FindAll<UIIniter>(true);
        for (var i = 0; i < panels.Count; i++)
            if (panels[i] is IOnUpdateable u) onUpdateables.Add(u);
    }

    protected override void Update()
    {
        for (var i = 0; i < onUpdateables.Count; i++) onUpdateables[i].OnUpdate();
        timer += Clock.DeltaTime;
        if (timer < interval) return;
        timer -= interval;
        for (var i = 0; i < onUpdateables.Count; i++) onUpdateables[i].OnUpdatePerSecond();
    }
}
