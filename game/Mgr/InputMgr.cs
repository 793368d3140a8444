using Engine.Logging;
using Engine.Scene;

namespace Game;

/// <summary>
/// Offers each frame's pointer input to the sea map's handlers in ascending priority until one consumes it.
/// The chain is collected once, when the component starts; a handler made later never joins it.
/// </summary>
public sealed class InputMgr : Component
{
    public IInputHandler[] inputHandlers = Array.Empty<IInputHandler>();

    protected override void Start()
    {
        var found = SceneObject.World.FindAll<IInputHandler>(true);
        // A stable sort: handlers of equal priority keep the scene's order.
        var ordered = new List<(IInputHandler h, int i)>(found.Count);
        for (var i = 0; i < found.Count; i++) ordered.Add((found[i], i));
        ordered.Sort((a, b) => a.h.Priority != b.h.Priority ? a.h.Priority.CompareTo(b.h.Priority) : a.i.CompareTo(b.i));
        inputHandlers = new IInputHandler[ordered.Count];
        for (var i = 0; i < ordered.Count; i++) inputHandlers[i] = ordered[i].h;
        if (inputHandlers.Length == 0) LogStream.Warning("No input handlers found in the scene.");
    }

    protected override void Update()
    {
        for (var i = 0; i < inputHandlers.Length; i++)
        {
            var h = inputHandlers[i];
            if (h is Component c && !c.IsActiveAndEnabled) continue;
            if (h.HandleInput()) return;
        }
    }
}
