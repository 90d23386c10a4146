/*
 * Scrolls the strip of level cards and settles it on one episode after an arrow, a click on a card
 * or a drag. These go through SnapTo, which replaces a running snap with a new one; Snap sets the
 * episode first and then eases the scroll position towards it. JumpTo gets there without the
 * animation. StripOrder translates between episode numbers, places along the strip and scroll
 * positions, so code here should ask it instead of assuming that episode 0 is on the left.
 * FitStrip lays out the cards, and MarkEpisode updates the dots and arrows.
 */
using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

// The strip of the chapter's levels, which always comes to rest on one of them.
public sealed partial class Menu_ChaptersAndLevels
{
    /// <summary>Asks a snap for whichever episode the last drag points to.</summary>
    public const int FreeSnap = -1;

    const float ShortestSwipeInches = 0.1f;

    [Authored] internal int levelFrameWidth = 1000, levelFramesSpacing = 128;
    [Authored] internal ScrollView scrollRect = null!;
    [Authored] internal Button leftArrowButton = null!, rightArrowButton = null!;

    /// <summary>In inches per second.</summary>
    [Authored] internal int swipeThreshold = 100;
    [Authored] internal Image[] dots = [];
    [Authored] internal Sprite? dotSprite, dotSelectedSprite;
    [Authored] internal Curve snapCurve = Curve.Linear(0f, 0f, 1f, 1f);
    [Authored] internal float snapDuration = 0.5f;

    Routine? snapCoroutine;
    /// <summary>
    /// Where the first card stood before FitStrip first moved anything; null until then.
    /// </summary>
    float? firstX;
    Vector2 _dragStartPos, _dragEndPog, _dragDiff;

    StripOrder Order => new(EpisodeCount);

    /// <summary>
    /// The lower bound also keeps a step below zero from reaching SnapTo as -1, which is FreeSnap
    /// and would be read as the end of a drag.
    /// </summary>
    public void OnLeftArrowClicked() => SnapTo(Math.Max(episode + Order.Leftward, 0));
    public void OnRightArrowClicked() => SnapTo(Math.Max(episode - Order.Leftward, 0));

    public void LevelFrameClicked(int index)
    {
        if (index != episode) SnapTo(index);
    }

    /// <summary>
    /// The running snap is stopped because it would go on writing the scroll position against the
    /// drag.
    /// </summary>
    public void BeginDrag(PointerData eventData)
    {
        _dragStartPos = eventData.Position;
        SetArrowsVisibility(false);
        CancelSnap();
    }

    public void EndDrag(PointerData eventData)
    {
        _dragEndPog = eventData.Position;
        // Must be set before SnapTo, since EpisodeAfterDrag reads it to measure the pull.
        _dragDiff = _dragEndPog - _dragStartPos;
        SetArrowsVisibility(true);
        SnapTo(FreeSnap);
    }

    public void SetArrowsVisibility(bool visible)
    {
        leftArrowButton.Object.SetActive(visible);
        rightArrowButton.Object.SetActive(visible);
    }

    public float GetEpisodeHorizontalNormalizedPosition(int index) => Order.Position(index);

    public void CancelSnap() => this.DestroyCoroutine(ref snapCoroutine);

    public IEnumerator Snap(int toEpisode)
    {
        // The episode changes before the strip moves, so a snap that is cancelled half way still
        // leaves the new episode selected.
        SetEpisode(toEpisode >= 0 ? toEpisode : EpisodeAfterDrag());
        var (start, goal) = (scrollRect.HorizontalPosition, GetEpisodeHorizontalNormalizedPosition(episode));
        for (var elapsed = 0f; elapsed < snapDuration;)
        {
            // Time is added before the curve is read, so the last pass is at 1 or beyond: frames
            // of 0.2 s in a snap of 0.5 s give 0.4, 0.8 and 1.2. The curve has to hold its end
            // value there for the strip to stop on the goal.
            elapsed += Time.Delta;
            scrollRect.HorizontalPosition = start + (goal - start) * snapCurve.Evaluate(elapsed / snapDuration);
            yield return null;
        }
        snapCoroutine = null;
    }

    void SnapTo(int toEpisode) => this.StopAndStartCoroutine(ref snapCoroutine, Snap(toEpisode));

    void JumpTo(int index)
    {
        // A snap left running would overwrite the new position on its next frame.
        CancelSnap();
        SetEpisode(index);
        scrollRect.HorizontalPosition = GetEpisodeHorizontalNormalizedPosition(episode);
    }

    // A drag that does not get half way still turns one page, if it was a flick or a deliberate pull.
    int EpisodeAfterDrag()
    {
        var nearest = Order.Nearest(scrollRect.HorizontalPosition);
        if (nearest != episode) return nearest;
        // Dividing by the density turns pixels into inches, so a swipe feels alike on different
        // screens. At a density of 300, a pull of 60 pixels is 0.2 inches and turns the page,
        // while 15 pixels is 0.05 and does not.
        var (speed, pull) = (scrollRect.Velocity.x / Screen.Density, _dragDiff.x / Screen.Density);
        if (MathF.Abs(speed) > Math.Abs(swipeThreshold)) return nearest + Order.With(speed);
        return MathF.Abs(pull) > ShortestSwipeInches ? nearest + Order.With(pull) : nearest;
    }

    void FitStrip()
    {
        // There is one gap fewer than there are cards: 3 episodes at the default sizes give 3 *
        // 1000 + 2 * 128 = 3256.
        var width = levelFrameWidth * EpisodeCount + levelFramesSpacing * (EpisodeCount - 1);
        scrollRect.Content.SizeDelta = scrollRect.Content.SizeDelta with { x = width };
        for (var i = 0; i < dots.Length; i++) dots[i].Object.SetActive(i < EpisodeCount);
        if (levelFrames.Length == 0) return;
        // Measured only once, because a later call would find a card that has already been moved.
        firstX ??= UIRect.Of(levelFrames[0].Object).AnchoredPosition.x;
        for (var i = 0; i < Math.Min(EpisodeCount, levelFrames.Length); i++)
        {
            var card = UIRect.Of(levelFrames[i].Object);
            card.AnchoredPosition = card.AnchoredPosition with { x = firstX.Value + Order.Place(i) * (levelFrameWidth + levelFramesSpacing) };
        }
    }

    void MarkEpisode()
    {
        for (var i = 0; i < dots.Length; i++) dots[i].Sprite = i == episode ? dotSelectedSprite : dotSprite;
        // Only the graphic is switched off at either end of the strip. SetArrowsVisibility works
        // on the whole object, so showing the arrows after a drag does not bring back one that is
        // hidden here.
        leftArrowButton.TargetGraphic?.Enabled = Order.Place(episode) > 0;
        rightArrowButton.TargetGraphic?.Enabled = Order.Place(episode) < EpisodeCount - 1;
    }
}
