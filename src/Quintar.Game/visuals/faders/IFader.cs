namespace Quintar.Visuals;

/// <summary>Makes some of an object's visuals appear and disappear, in frame time.</summary>
public interface IFader
{
    /// <summary>0 is invisible, 1 fully shown.</summary>
    float Alpha { get; set; }

    /// <summary>A fade that is stopped, by this or by another fade, never calls back.</summary>
    void StopCurrentFade();

    void FadeIn(float fadeDuration, Action? onEndFade = null);

    void FadeOut(float fadeDuration, Action? onEndFade = null);

    /// <summary>Shows the current <see cref="Alpha"/> again.</summary>
    void ApplyAlpha();

    void EnableComponents(bool enabled);
}

/// <summary>The course of a timed fade.</summary>
internal struct FadeProgress(float fadeDuration, float from, float to)
{
    float percent;

    /// <summary>The alpha one frame further on. It ends exactly on the target; without a duration, at once, even while paused.</summary>
    public float Step()
    {
        percent = fadeDuration > 0f ? percent + Time.Delta / fadeDuration : 1f;
        return percent >= 1f ? to : from + (to - from) * percent;
    }
}
