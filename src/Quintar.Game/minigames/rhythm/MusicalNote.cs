using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>The player has pressed the note that receives this.</summary>
public record struct TapNoteClickedCommand : ICommand;

/// <summary>A pooled note on a canvas, with a circle that closes on it. Its graph judges the taps; this shows how it stands.</summary>
public sealed class MusicalNote : Behaviour, IPointerDownListener
{
    const float VanishSeconds = 0.2f, FeedbackSeconds = 0.7f, ShakeSeconds = 0.3f, ShakeStrength = 20f;

    static readonly Color Green = new(0f, 1f, 0f, 1f), Red = new(1f, 0f, 0f, 1f);

    [Authored] internal UIRect selfRect = null!, innerCircle = null!, outsideCircle = null!;
    [Authored] internal Image noteView = null!, circleImage = null!;
    [Authored] internal CanvasGroup circleView = null!, globalView = null!;

    /// <summary>Keep it outside <see cref="globalView"/>, which it outlasts.</summary>
    [Authored] internal Image feedbackImage = null!;

    [Authored] internal Sprite? noteGreenSprite, noteRedSprite;
    [Authored] internal float radius, circleSizeFactor = 3f, circleWidth = 20f, circleDisplayDelayRatio = 0.2f;
    [Authored] internal float noteFadeTime, circleFadeTime;

    bool initNote, initCircle;
    GameLoop? _gameLoop;

    public GameLoop GameLoop => _gameLoop ??= ServiceProvider.GetService<GameLoop>()!;

    /// <summary>It is on its way, and has been neither played nor failed.</summary>
    public bool IsAwaitingTap => initNote;

    static MusicalGameplayMaster Master => ServiceProvider.GetService<MusicalGameplayMaster>()!;

    public void OnPointerDown(PointerData eventData) => Tap();

    public void Tap() => GameLoop.AddCommand(Object, new TapNoteClickedCommand());

    /// <param name="timeRatio">0 as it appears, 1 at the moment to hit it.</param>
    public void ProcessNote(float timeRatio, Vector2 origin, Vector2 destination)
    {
        if (!initNote) InitNote();
        if (!initCircle && timeRatio >= circleDisplayDelayRatio)
        {
            initCircle = true;
            circleView.TweenAlpha(1f, circleFadeTime);
        }
        SizeCircles(Maths.Clamp01(timeRatio - circleDisplayDelayRatio * (1f - timeRatio)));
        selfRect.AnchoredPosition = Vector2.Lerp(origin, destination, Maths.Clamp01(timeRatio));
    }

    public void InitNote()
    {
        initNote = true;
        (noteView.Color, noteView.OverrideSprite) = (Color.White.WithAlpha(0f), null);
        (feedbackImage.Color, feedbackImage.Transform.LocalScale) = (Color.White.WithAlpha(0f), Vector3.One);
        (circleImage.Color, circleView.Alpha, globalView.Alpha, globalView.BlocksPointer) = (Color.White, 0f, 1f, true);
        noteView.TweenAlpha(1f, noteFadeTime);
    }

    public void PlayNote()
    {
        Master.OnNoteSuccess();
        ShowVerdict(noteGreenSprite, Green);
        FadeOut(feedbackScale: 2f);
    }

    /// <param name="timeout">False for a tap that came too early.</param>
    public void FailNote(bool timeout)
    {
        Master.OnNoteFailure();
        ShowVerdict(noteRedSprite, Red);
        circleImage.TweenColor(Red, VanishSeconds);
        if (timeout) FailFadeOut();
        else innerCircle.Transform.TweenShake(Vector2.One * ShakeStrength, ShakeSeconds).OnComplete(FailFadeOut);
    }

    public void FailFadeOut() => FadeOut(feedbackScale: 0.5f);

    public void ReturnGO() => GameLoop.ReturnGameObject(Object);

    // A graph may also put a note away unjudged, or in the midst of its feedback.
    protected override void OnDisabled()
    {
        (initNote, initCircle, globalView.Alpha, feedbackImage.Color) = (false, false, 0f, Color.White.WithAlpha(0f));
        ReadOnlySpan<object> tweened =
            [noteView, circleImage, circleView, globalView, feedbackImage, feedbackImage.Transform, innerCircle.Transform];
        foreach (var target in tweened) Tween.KillAll(target);
    }

    void SizeCircles(float closed)
    {
        var outer = Maths.Lerp(radius * circleSizeFactor, radius, closed);
        selfRect.SizeDelta = Vector2.One * radius;
        outsideCircle.SizeDelta = Vector2.One * outer;
        innerCircle.SizeDelta = Vector2.One * (outer - circleWidth);
    }

    // From here on it lets pointers through, to a note that may lie under it.
    void ShowVerdict(Sprite? face, Color color) =>
        (noteView.OverrideSprite, feedbackImage.Color, globalView.BlocksPointer, initNote, initCircle) = (face, color, false, false, false);

    void FadeOut(float feedbackScale)
    {
        globalView.TweenAlpha(0f, VanishSeconds);
        feedbackImage.Transform.TweenScale(feedbackScale, FeedbackSeconds);
        feedbackImage.TweenAlpha(0f, FeedbackSeconds).OnComplete(ReturnGO);
    }
}
