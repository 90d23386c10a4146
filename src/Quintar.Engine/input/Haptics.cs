namespace Quintar.Engine.Input;

public enum HapticPattern { None, Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact }

/// <summary>Feedback that is felt. Without a device that listens, it goes nowhere.</summary>
public static class Haptics
{
    static Haptics() => ProcessState.OnReset(() => Played = null);

    public static event Action<HapticPattern>? Played;

    public static void Play(HapticPattern pattern)
    {
        if (pattern != HapticPattern.None) Played?.Invoke(pattern);
    }
}
