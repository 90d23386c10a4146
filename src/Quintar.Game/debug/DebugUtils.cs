using System.Diagnostics;
using Quintar.Engine.Rendering;

namespace Quintar.Debugging;

/// <summary>Shapes in debug lines, and the call stack in readable form.</summary>
public static class DebugUtils
{
    public static void Draw(Bounds bounds, Color color, float duration = 0f)
    {
        Vector3 Corner(int bits) => bounds.Min + Vector3.Scale(bounds.Size, new(bits & 1, bits >> 1 & 1, bits >> 2));
        for (var corner = 0; corner < 8; corner++)
        {
            for (var axis = 1; axis < 8; axis *= 2)
            {
                if ((corner & axis) == 0) DebugLines.Draw(Corner(corner), Corner(corner | axis), color, duration);
            }
        }
    }

    public static void DrawStar(Vector3 position, Color color, float size, float duration = 0f)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Up, Vector3.Right, Vector3.Forward])
        {
            DebugLines.Draw(position + axis * size, position - axis * size, color, duration);
        }
    }

    /// <summary><paramref name="I"/> and <paramref name="J"/> are its half-axes.</summary>
    public static void DrawEllipse(Vector3 position, Vector3 I, Vector3 J, Color color, float duration = 0f, int segments = 24)
    {
        var (step, previous) = (MathF.Tau / segments, position + I);
        for (var k = 1; k <= segments; k++)
        {
            var next = position + I * MathF.Cos(k * step) + J * MathF.Sin(k * step);
            DebugLines.Draw(previous, next, color, duration);
            previous = next;
        }
    }

    /// <summary>Draws nothing.</summary>
    public static void DrawArrow(Vector3 position, Vector3 direction, Color color, float duration = 0f) { }

    // The overlay, the history and the editor's scene view belong to tools that the game does not have, so here they do nothing.
    public static void AddText(string text, Vector3 position, Color color, float duration = 0f, bool shadow = true) { }

    public static void DrawText(string text, Vector3 position, Color color, bool shadow = true) { }

    public static void ResetText() { }

    public static void AddDebugHistory(IDebugHistoryStep step) { }

    public static void ClearDebugHistory() { }

    public static void ShowPositionInSceneEditor(Vector3 position) { }

    public static Vector3 GetPositionInSceneEditor() => Vector3.Zero;

    public static void OpenFileAtLineInIDE(string fileName, int line) { }

    /// <summary>The frames from that index outwards; 0 is this method's own.</summary>
    public static List<Source>? GetCallStack(int frameIndex)
    {
        var frames = new StackTrace(fNeedFileInfo: true).GetFrames();
        if (frames.Length >= frameIndex) return frames.Length == 0 ? null : [.. frames.Skip(frameIndex).Select(SourceOf)];
        Log.Error($"Not enough frames (only {frames.Length} wanted {frameIndex})");
        return null;
    }

    static Source SourceOf(StackFrame frame)
    {
        var method = frame.GetMethod();
        var type = method?.ReflectedType ?? method?.DeclaringType ?? typeof(object);
        return new(frame.GetFileLineNumber(), frame.GetFileName() ?? "", $"{Readable(type.Name)}.{Readable(method?.Name ?? "")}");
    }

    // The compiler names what it generates for a method "<Method>…".
    internal static string Readable(string name) => name.StartsWith('<') && name.IndexOf('>') is > 0 and var end ? name[1..end] : name;

    public readonly record struct Source(int line, string fileName, string callerName);
}
