using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>An arrow at the edge of the screen where something is about to come in. Unturned, it belongs on the bottom edge.</summary>
public sealed class Flight_WarningSign : Behaviour
{
    [Authored] internal Image signFill = null!;
    [Authored] internal List<Image> icons = [];
    [Authored] public bool available = true;

    UIRect? m_rect;

    public UIRect rect => m_rect ??= Get<UIRect>()!;

    /// <summary>
    /// For a target that is in view, the sign stays at the edge where it last was. The sign is on the player's screen, so the main
    /// camera's view places it, whichever camera is given.
    /// </summary>
    public void InitializeWarning(Camera camera, Vector3 target, Sprite? icon)
    {
        var seen = (Camera.Main ?? camera).WorldToViewport(target);
        if (seen.y is > 1f or < 0f) PinTo(new(seen.x, seen.y > 0.5f ? 1f : 0f), seen.y > 0.5f ? 180f : 0f);
        else if (seen.x is > 1f or < 0f) PinTo(new(seen.x > 0.5f ? 1f : 0f, seen.y), seen.x > 0.5f ? 90f : -90f);

        rect.AnchoredPosition = Vector2.Zero;
        foreach (var image in icons) (image.Sprite, image.Transform.Rotation) = (icon, Quaternion.Identity);
        available = false;
    }

    public void FillSign(float amount) => signFill.FillAmount = amount;

    protected override void OnDisabled() => available = true;

    void PinTo(Vector2 anchor, float degrees)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        Transform.LocalRotation = Quaternion.AboutZ(degrees);
    }
}
