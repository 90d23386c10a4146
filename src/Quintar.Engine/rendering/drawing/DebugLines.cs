namespace Quintar.Engine.Rendering;

/// <summary>Thin world-space lines over the main camera's picture, for one frame or for a time.</summary>
public static class DebugLines
{
    const float WidthInPixels = 1.5f;

    static readonly List<(Vector3 From, Vector3 To, Color Color, float Until)> Lines = [];

    static DebugLines() => ProcessState.OnReset(Lines.Clear);

    /// <summary>The lines that the next frame will show.</summary>
    public static IReadOnlyList<(Vector3 From, Vector3 To, Color Color, float Until)> Pending => Lines;

    public static void Draw(Vector3 from, Vector3 to, Color color, float seconds = 0f) => Lines.Add((from, to, color, Time.Now + seconds));

    public static void DrawRay(Vector3 from, Vector3 direction, Color color, float seconds = 0f) =>
        Draw(from, from + direction, color, seconds);

    internal static void Draw(Camera camera, Painter painter)
    {
        if (Lines.Count == 0 || camera != Camera.Main) return;
        painter.Reset();
        foreach (var (from, to, color, _) in Lines) painter.Line(from, to, WidthInPixels * camera.PixelSizeAt(from), color);
    }

    internal static void Expire() => Lines.RemoveAll(static line => !(line.Until > Time.Now));
}
