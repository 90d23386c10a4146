namespace Quintar.Debugging;

/// <summary>Texts over the picture for a while. The game has no overlay for them, so nothing is drawn.</summary>
public sealed class DebugText : AutoSingleton<DebugText>
{
    public readonly record struct TextEntry(string text, float deathDate, Vector3 position, Color color, bool shadow);

    public void Reset() { }

    public void DrawText(string text, Vector3 position, Color textColor, bool shadow = true) { }

    /// <summary>A text would be shown for at least a fixed step.</summary>
    public void AddText(string text, Vector3 position, Color color, float duration, bool shadow = true) { }
}

/// <summary>Steps kept for looking back over in an editor, which the game does not have: nothing is kept.</summary>
public sealed class DebugHistory : Behaviour
{
    public void AddEntry(IDebugHistoryStep entry) { }

    public void Clear() { }
}

/// <summary>One step of a debug history, as an editor would draw and inspect it.</summary>
public interface IDebugHistoryStep
{
    void OnDrawGizmos(float gizmoSize);

    void OnDrawGizmosSelected(float gizmoSize);

    void OnInspectorUI();

    /// <summary>Where to look, if anywhere.</summary>
    Vector3? POI { get; }
}

/// <summary>The base of the history steps that the studio's tools write.</summary>
public abstract class HistoryStepWithStack : IDebugHistoryStep
{
    public abstract void OnDrawGizmos(float gizmoSize);

    public abstract void OnDrawGizmosSelected(float gizmoSize);

    public abstract void OnInspectorUI();

    public abstract Vector3? POI { get; }
}
