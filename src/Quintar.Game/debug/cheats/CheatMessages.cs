namespace Quintar.Debugging;

/// <summary>Short debug texts that last a few seconds of real time. Only the debug menu draws them.</summary>
public static partial class CheatMessages
{
    static readonly List<CheatMessage> messages = [];

    static CheatMessages() => ProcessState.OnReset(() =>
    {
        (enabled, messageDuration) = (true, 5f);
        Clear();
        debugMessages.Clear();
    });

    public static bool enabled { get; set; } = true;
    public static float messageDuration { get; set; } = 5f;

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<CheatMessage> Messages => messages;

    /// <summary>A duration of 0 means the usual one.</summary>
    public static void Display(string message, float duration = 0f)
    {
        // While the menu is hidden nothing else would drop them.
        messages.RemoveAll(static old => old.IsDead);
        if (enabled) messages.Add(new(message, duration == 0f ? messageDuration : duration));
    }

    /// <summary>Adds to the newest message.</summary>
    public static void Append(string addendum)
    {
        if (messages is [.., var newest]) newest.Append(addendum);
        else Display(addendum);
    }

    [CheatFunction(rootMessage)]
    public static void Clear() => messages.Clear();

    public sealed class CheatMessage(string message, float duration)
    {
        readonly float lifeTime = Time.RealTime + duration;

        public string text { get; private set; } = message;
        public bool IsDead => lifeTime < Time.RealTime;

        public void Append(string addendum) => text += " " + addendum;
    }
}
