using System.Numerics;
using Engine.Scene;

namespace Engine.UI.Events;

/// <summary>The state of the pointer handed to UI event handlers. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer (the graphic hit), or null.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }
    /// <summary>The object that handled the press.</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The graphic's object the press landed on.</summary>
    public SceneObject? RawPointerPress { get; internal set; }
    /// <summary>The object being dragged (or that would be once the pointer moves far enough).</summary>
    public SceneObject? PointerDrag { get; internal set; }
    /// <summary>The object the pointer is over for enter and exit.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    /// <summary>Whether the button is still held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Set by a handler to tell others it took the event.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
