/*
 * Lets the player drag a pad of cotton over stains. The owner calls BehaviourReset first and
 * SetCleaningEnabled when rubbing may start; each drag then turns its distance into an amount that
 * Rub gives to the stains under the pointer. When all are gone, OnBloodStainsCleaned is raised
 * once. OnFrame eases the cotton in and out according to press.
 */
using Quintar.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>Turns dragging into cleaning. What counts is the distance rubbed over each stain, in heights of the screen.</summary>
public sealed partial class HealingBloodStainArea : Behaviour, IDragBeginListener, IDragListener, IDragEndListener
{
    const float lerpRate = 8f, cottonReleaseScale = 1.5f;

    [Authored] internal HealingBloodStain[] bloodStains = [];
    [Authored] internal UIRect cottonRectTransform = null!;

    /// <summary>Where rubbing can be heard.</summary>
    [Authored] internal UIRect bodyArea = null!;
    [Authored] internal Graphic nonDrawingGraphic = null!;
    [Authored] internal Image woundImage = null!, cottonImage = null!;
    [Authored] internal float cleanFactor = 1f, cleanSFXTriggerValue = 0.008f;
    [Authored] internal SoundDefinition? cleanSFX;
    [Authored] public AuthoredEvent OnBloodStainsCleaned = new();
    bool press, pointerWithinRect;
    float cleanValue;
    GameLoop _gameLoop = null!;
    int _sfxId = HealingServices.NoSound;

    /// <summary>
    /// Stays true until BehaviourReset, which keeps further dragging from raising the event again.
    /// </summary>
    public bool complete { get; private set; }
    public bool cleaningEnabled { get; private set; }

    /// <summary>
    /// Both graphics catch the pointer only while cleaning is allowed.
    /// </summary>
    public void SetCleaningEnabled(bool enabled) =>
        cleaningEnabled = woundImage.CatchesPointer = nonDrawingGraphic.CatchesPointer = enabled;

    public void BehaviourReset()
    {
        SetCleaningEnabled(false);
        foreach (var stain in bloodStains) stain.Reset();
        ShareDebugText();
        // Starts in the released look at once, without easing from the last use.
        ShowCotton(0f, cottonReleaseScale);
        press = complete = false;
    }

    public void OnBeginDrag(PointerData eventData)
    {
        if (!cleaningEnabled) return;
        (cleanValue, press) = (0f, true);
        cottonRectTransform.Transform.Position = eventData.Hit.WorldPosition;
    }

    public void OnDrag(PointerData eventData)
    {
        if (complete || !cleaningEnabled) return;
        // The body area decides about the sound only; stains are cleaned wherever they lie.
        if (bodyArea.Contains(eventData.Position, eventData.PressCamera)) _gameLoop.StartLoop(cleanSFX, ref _sfxId);
        else _gameLoop.StopLoop(ref _sfxId);
        cottonRectTransform.Transform.Position = eventData.Hit.WorldPosition;
        cottonImage.Enabled = eventData.Hit.Graphic is not null;
        // Dividing by the height makes the effort the same at every resolution. With a factor of
        // 1, moving 27 pixels on a screen 1080 high gives 0.025, so a stain with a threshold of
        // 0.9 takes about 36 such moves.
        cleanValue = (eventData.Delta * cleanFactor / Screen.Height).Length;
        complete = Rub(eventData) == bloodStains.Length;
        if (complete) OnBloodStainsCleaned.Invoke();
    }

    /// <summary>
    /// Does not ask whether cleaning is enabled, so a drag also ends properly when cleaning was
    /// switched off on the way.
    /// </summary>
    public void OnEndDrag(PointerData eventData)
    {
        (cleanValue, press) = (0f, false);
        _gameLoop.StopLoop(ref _sfxId);
    }

    protected override void OnEnabled() => _gameLoop = ServiceProvider.GetService<GameLoop>()!;

    /// <summary>
    /// The view can go away in the middle of a drag, with the loop still playing.
    /// </summary>
    protected override void OnDisabled() => _gameLoop.StopLoop(ref _sfxId);

    protected override void OnFrame()
    {
        // Each frame covers a share of what is left, so the cotton moves fast at first and then
        // slows. At 0.0125 seconds a frame the share is 0.1, and alpha goes from 0 to 0.1 and then
        // 0.19.
        var (alpha, scale, share) = (cottonImage.Alpha, cottonRectTransform.Transform.LocalScale.x, Time.Delta * lerpRate);
        ShowCotton(Maths.Lerp(alpha, press ? 1f : 0f, share), Maths.Lerp(scale, press ? 1f : cottonReleaseScale, share));
        RefreshDebugText();
    }

    /// <summary>Gives the number of stains that are now gone.</summary>
    int Rub(PointerData eventData)
    {
        var gone = 0;
        pointerWithinRect = false;
        foreach (var stain in bloodStains)
        {
            // Stains that overlap each get the full amount. Clean ones get no more, but still
            // count as gone below.
            if (!stain.cleanComplete && stain.IsPointerWithinRect(eventData))
            {
                pointerWithinRect = true;
                stain.Clean(cleanValue);
            }
            if (stain.cleanComplete) gone++;
        }
        return gone;
    }

    void ShowCotton(float alpha, float scale) =>
        (cottonImage.Color, cottonRectTransform.Transform.LocalScale) = (Color.White.WithAlpha(alpha), Vector3.One * scale);
}
