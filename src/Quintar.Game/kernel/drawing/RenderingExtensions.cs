using Quintar.Engine.Rendering;

namespace Quintar.Kernel;

/// <summary>Tinted copies of textures.</summary>
public static class Texture2DExtensions
{
    public static Texture Colored(this Texture texture, Color color)
    {
        // Pixels are premultiplied, so the tint's alpha scales every channel.
        Vector4 tint = (color * color.a).WithAlpha(color.a);
        var pixels = texture.ReadPixels()
            .Select((channel, i) => (byte)Maths.Clamp(MathF.Round(channel * tint[i % Texture.BytesPerPixel]), 0f, 255f));
        return Texture.FromPixels(texture.Width, texture.Height, [.. pixels]);
    }

    public static Texture Red(this Texture texture) => texture.Colored(Color.Red);
    public static Texture Green(this Texture texture) => texture.Colored(Color.Green);
    public static Texture Blue(this Texture texture) => texture.Colored(Color.Blue);
}

/// <summary>Measures of a perspective view.</summary>
public static class CameraExtensions
{
    public static Vector2 GetFrustumSizeAtDistance(this Camera camera, float distance) =>
        EnhancedGizmos.GetFrustumAtDistance(camera.FieldOfView, camera.Aspect, distance);

    public static float HorizontalFieldOfView(this Camera camera) =>
        2f * MathF.Atan(camera.GetFrustumSizeAtDistance(1f).x / 2f) * Maths.RadiansToDegrees;
}

public static class ScreenHelpers
{
    public static Vector2 GetRealScreenSize() => Screen.Size;

    public static float GetRealScreenRatio() => Screen.Size.Ratio();
}

public static partial class RectExtensions
{
    /// <summary>
    /// Centres the rectangle on the renderer's lower left corner, relative to its position, then gives it the renderer's size.
    /// </summary>
    public static Rect FitTo(this Rect rect, Renderer renderer) =>
        rect with { Center = renderer.Bounds.Min - renderer.Transform.Position, Size = renderer.Bounds.Size };
}
