using Quintar.Engine.Input;
using Quintar.Engine.Rendering;

namespace Quintar.Engine.UI;

/// <summary>One finger from its press to its release, or the hovering mouse. Positions are pixels from the bottom left.</summary>
public sealed class PointerData
{
    public int TouchId { get; init; } = Pointer.LeftButtonId;
    public MouseButton Button { get; init; }
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last drag event.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The camera through which the pressed canvas is seen; none for an overlay.</summary>
    public Camera? PressCamera { get; init; }

    /// <summary>The topmost graphic under the pointer now.</summary>
    public PointerHit Hit { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Clear it in <see cref="IDragPrepareListener.OnPrepareDrag"/> for a drag that begins with the first movement.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    /// <summary>Notches of the wheel, in a scroll event.</summary>
    public float Scroll { get; internal set; }

    internal SceneObject? PressTarget { get; set; }
    internal SceneObject? ClickTarget { get; set; }
    internal SceneObject? DragTarget { get; set; }
}

/// <summary>A graphic under a pointer, and where the pointer meets it. Without a graphic the position is the world's origin.</summary>
public readonly record struct PointerHit(Graphic? Graphic, Vector3 WorldPosition, Camera? Camera)
{
    public SceneObject? Object => Graphic.OrNull()?.Object;
}
