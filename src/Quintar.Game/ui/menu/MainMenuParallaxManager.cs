using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A layer of the menu that slides as the device tilts.</summary>
public sealed class MainMenuParallaxElement
{
    [Authored] public UIRect rectTransform = null!;
    [Authored] public float parallaxFactor;

    internal Vector2 originalPosition;
}

/// <summary>Slides the menu's layers with the accelerometer.</summary>
public sealed class MainMenuParallaxManager : Behaviour
{
    [Authored] internal MainMenuParallaxElement[] parallaxElements = [];
    [Authored] internal float parallaxMultiplier = 100f;
    [Authored] internal Label? debugAccelerometerText;

    float parallaxValue;

    protected override void OnEnabled()
    {
        foreach (var element in parallaxElements) element.originalPosition = element.rectTransform.AnchoredPosition;
    }

    // Smoothed once for each layer, so that the later ones lead a little.
    protected override void OnFrame()
    {
        debugAccelerometerText?.Text = Devices.Tilt.ToString();
        foreach (var element in parallaxElements)
        {
            parallaxValue = 0.1f * Devices.Tilt.x + 0.9f * parallaxValue;
            var shift = parallaxValue * parallaxMultiplier * element.parallaxFactor;
            element.rectTransform.AnchoredPosition = element.originalPosition + Vector2.Right * shift;
        }
    }
}
