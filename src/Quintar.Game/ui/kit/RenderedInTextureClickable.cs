/*
 * Turns the left button into pressed, click and released events for an object seen through the
 * setup's image. Each frame the pointer is compared with the spot where the image shows the
 * object. Press notes place, time and whether it began inside, and Release judges the click by
 * them.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;

namespace Quintar.UI;

/// <summary>Base of scene objects that are pressed where an image on a canvas shows them.</summary>
public abstract class RenderedInTextureClickable : Behaviour
{
    [Authored] public AuthoredEvent onClick = new(), onPressed = new(), onReleased = new();

    [Authored] internal SetupRenderTexture setup = null!;
    [Authored] internal float radius = 1f, facingCamera, maxMouseMoveRatio = 1f, maxDownDurationForClick = float.MaxValue;

    // No value while no press is being followed.
    bool? wasOnWhenPressed;
    Vector2 downPosition;
    float downTime;

    public bool IsFacingCamera() => setup.GetFacingCameraFactor(Transform) >= facingCamera;

    protected override void OnFrame()
    {
        // Facing matters only for starting: a press under way is followed to its release even if
        // the object turns away.
        if ((wasOnWhenPressed is null && !IsFacingCamera()) || Camera.Main is not { } camera) return;
        Vector2 pointer = camera.ScreenRay(Pointer.Position).Origin;
        var inside = Vector2.Distance(setup.GetWorldPositionInImage(Transform.Position), pointer) < radius;
        var held = Pointer.IsHeld(MouseButton.Left);
        // A press begun outside is followed too, so sliding onto the object with the button held
        // starts no press there.
        if (held && wasOnWhenPressed is null) Press(pointer, inside);
        else if (!held && wasOnWhenPressed is { } beganInside) Release(pointer, inside && beganInside);
    }

    void Press(Vector2 pointer, bool inside)
    {
        (downPosition, downTime, wasOnWhenPressed) = (pointer, Time.Now, inside);
        if (inside) onPressed.Invoke();
    }

    void Release(Vector2 pointer, bool onObject)
    {
        wasOnWhenPressed = null;
        var briefAndStill =
            Time.Now - downTime < maxDownDurationForClick && Vector2.Distance(downPosition, pointer) < maxMouseMoveRatio * radius;
        // The click comes before the release, which is reported wherever the press began.
        if (onObject && briefAndStill) onClick.Invoke();
        onReleased.Invoke();
    }
}
