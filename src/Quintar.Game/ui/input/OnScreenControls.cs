using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>An on-screen control that writes to the control of the virtual gamepad at an authored path.</summary>
public abstract class AuthoredOnScreenControl : OnScreenControl
{
    [Authored] internal string m_ControlPath = "";

    public override string ControlPath => m_ControlPath;
}

public sealed class OnScreenButtonControl : AuthoredOnScreenControl
{
    public void SendValue(float value) => Send(value);
}

public sealed class OnScreenAxisControl : AuthoredOnScreenControl
{
    public void SendValue(float value) => Send(value);
}

public sealed class OnScreenVector2Control : AuthoredOnScreenControl
{
    public void SendValue(Vector2 value) => Send(value);
}

public sealed class OnScreenPullPush_Sub : AuthoredOnScreenControl
{
    public void SendValue(Vector2 value) => Send(value);
}

/// <summary>Touch controls measure in the nearest rectangle above them, so their ranges are canvas units on any screen.</summary>
static class TouchPlane
{
    public static UIRect Of(Component control) => control.Transform.Parent?.GetInParents<UIRect>(includeInactive: true)
        ?? throw new InvalidOperationException($"The touch control '{control.Name}' is not inside a canvas.");

    public static Vector2 PointOf(this UIRect plane, PointerData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return plane.ScreenToLocal(eventData.Position, eventData.PressCamera);
    }

    public static Vector2 OnTouchPlane(this Component control, PointerData eventData) => Of(control).PointOf(eventData);
}
