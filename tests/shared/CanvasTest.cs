using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.Tests;

/// <summary>Gives a test a full-screen canvas on which a unit is a pixel, and a mouse to work it with.</summary>
public abstract class CanvasTest : EngineTest
{
    protected CanvasTest() => Canvas = new SceneObject("Canvas").Add<Canvas>();

    protected Canvas Canvas { get; }

    /// <summary>A rectangle whose area counts from the bottom left of its parent, by default the canvas.</summary>
    protected UIRect Place(Rect area, Component? parent = null) =>
        UIRect.Of(new SceneObject("Rect", (parent ?? Canvas).Transform)).Pin(Vector2.Zero, area.Position, area.Size);

    /// <summary>A placed component with an image to catch pointers.</summary>
    protected T Place<T>(Rect area, Component? parent = null, Action<T>? setUp = null) where T : Component, new()
    {
        var target = Place(area, parent).Object;
        if (!typeof(Graphic).IsAssignableFrom(typeof(T))) target.Add<Image>();
        return target.Add(setUp);
    }

    protected void Press(Vector2 at, MouseButton button = MouseButton.Left)
    {
        Devices.MoveMouse(at);
        Devices.SetMouseButton(button, down: true);
        Step();
    }

    protected void MoveTo(Vector2 at, int frames = 1)
    {
        var from = Pointer.Position;
        for (var i = 1; i <= frames; i++)
        {
            Devices.MoveMouse(Vector2.Lerp(from, at, (float)i / frames));
            Step();
        }
    }

    protected void Release(MouseButton button = MouseButton.Left)
    {
        Devices.SetMouseButton(button, down: false);
        Step();
    }

    protected void Click(Vector2 at)
    {
        Press(at);
        Release();
    }
}
