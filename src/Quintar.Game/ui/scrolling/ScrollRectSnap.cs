/*
 * Brings a scroll view to rest on a frame after a drag, an arrow press or a click on a frame. Each
 * of these goes through SnapTo, which replaces the running coroutine so that two never write the
 * scroll position at once. The index changes when a snap starts, before the view has moved.
 * StripOrder turns indexes into places and positions, so the same code serves both reading
 * directions. SetLayoutSize changes neither index nor scroll position; ResetBehaviour sets both
 * from the current size.
 */
using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// A strip of equally wide frames that always comes to rest on one of them. The others are buttons that bring themselves in.
/// </summary>
public sealed class ScrollRectSnap : Behaviour
{
    [Authored] internal ScrollView scrollRect = null!;
    [Authored] internal Button leftArrowButton = null!, rightArrowButton = null!;

    /// <summary>In inches per second.</summary>
    [Authored] internal int swipeThreshold = 10;
    [Authored] internal List<ScrollRectSnapFrame> frames = [];
    [Authored] internal int layoutSize, frameSpacing = 128;
    [Authored] internal Curve snapCurve = Curve.Linear(0f, 0f, 1f, 1f);
    [Authored] internal float snapDuration = 0.5f;
    [Authored] internal List<Image> dots = [];
    [Authored] internal Sprite? dotSelectedSprite;

    Routine? snapCoroutine;
    /// <summary>
    /// Where frame 0 lay before the first placing. Read only once, because in a strip that runs
    /// from the right PlaceFrames moves frame 0 to the far end, and reading it again would shift
    /// the whole strip.
    /// </summary>
    float? firstX;

    public event Action? onBeginDrag, onEndDrag;

    /// <summary>Raised each time the current frame is set, even to the same one.</summary>
    public event Action<int>? onIndexChanged;

    /// <summary>The current frame; -1 in an empty strip.</summary>
    public int index { get; private set; }

    StripOrder Order => new(layoutSize);

    public void SetLayoutSize(int size)
    {
        layoutSize = size;
        var frameWidth = frames.Count > 0 ? frames[0].GetWidth() : 0f;
        // The first frame's width stands for all: three frames of 600 with a spacing of 128 give 3
        // * 600 + 2 * 128 = 2056. Fewer than two leave nothing to scroll.
        scrollRect.Content.SizeDelta = new(size >= 2 ? size * frameWidth + frameSpacing * (size - 1) : 0f, scrollRect.Content.SizeDelta.y);
        for (var i = 0; i < frames.Count; i++) frames[i].Object.SetActive(i < size);
        for (var i = 0; i < dots.Count; i++) dots[i].Object.SetActive(i < size);
        PlaceFrames(frameWidth + frameSpacing);
    }

    public void ResetBehaviour()
    {
        this.DestroyCoroutine(ref snapCoroutine);
        SetIndex(0);
        UpdateInteractivity();
        scrollRect.HorizontalPosition = layoutSize < 2 ? 0f : Order.Position(0);
    }

    public void FrameClicked(int frame)
    {
        if (frame != index) SnapTo(frame);
    }

    public void SetArrowsVisibility(bool visibility)
    {
        leftArrowButton.Object.SetActive(visibility);
        rightArrowButton.Object.SetActive(visibility);
    }

    public void BeginDrag()
    {
        SetArrowsVisibility(false);
        CancelSnap();
        // Must follow CancelSnap, which makes the current frame block the pointer again.
        foreach (var frame in frames) frame.SetCanvasGroupBlocksRaycast(false);
        onBeginDrag?.Invoke();
    }

    public void EndDrag()
    {
        SetArrowsVisibility(true);
        SnapTo(FrameAfterDrag());
        UpdateInteractivity();
        onEndDrag?.Invoke();
    }

    public void CancelSnap()
    {
        // The index already names the frame the snap was heading for, so that one becomes
        // interactive though the view stops short of it.
        this.DestroyCoroutine(ref snapCoroutine);
        UpdateInteractivity();
    }

    protected override void OnCreated() => ResetBehaviour();

    protected override void OnEnabled()
    {
        leftArrowButton.Clicked.AddListener(ShowLeft);
        rightArrowButton.Clicked.AddListener(ShowRight);
    }

    protected override void OnDisabled()
    {
        leftArrowButton.Clicked.RemoveListener(ShowLeft);
        rightArrowButton.Clicked.RemoveListener(ShowRight);
    }

    void PlaceFrames(float step)
    {
        if (frames.Count == 0) return;
        firstX ??= frames[0].rectTransform.AnchoredPosition.x;
        for (var i = 0; i < Math.Min(layoutSize, frames.Count); i++)
        {
            var rect = frames[i].rectTransform;
            // With a step of 728 and three frames, frame 0 lies at firstX when read from the left,
            // and at firstX + 1456 when read from the right.
            rect.AnchoredPosition = rect.AnchoredPosition with { x = firstX.Value + Order.Place(i) * step };
        }
    }

    /// <summary>
    /// From index 1 this goes to 0 when read from the left and to 2 when read from the right.
    /// SetIndex clamps a step past either end.
    /// </summary>
    void ShowLeft() => SnapTo(index + Order.Leftward);
    void ShowRight() => SnapTo(index - Order.Leftward);

    int FrameAfterDrag()
    {
        var nearest = Order.Nearest(scrollRect.HorizontalPosition);
        var speed = scrollRect.Velocity.x / Screen.Density;
        // A swipe counts from the frame nearest now, not from the one where the drag began. Read
        // from the left, with 1 nearest and a threshold of 10, a speed of -12 gives 2, and a speed
        // of -8 stays at 1.
        return MathF.Abs(speed) > Math.Abs(swipeThreshold) ? nearest + Order.With(speed) : nearest;
    }

    void SnapTo(int frame) => this.StopAndStartCoroutine(ref snapCoroutine, Snap(frame));

    IEnumerator Snap(int frame)
    {
        SetIndex(frame);
        // An empty strip has index -1, which Order.Position would turn into -1 when read from the
        // left, hence the guard.
        var (start, end) = (scrollRect.HorizontalPosition, layoutSize < 2 ? 0f : Order.Position(index));
        for (var elapsed = 0f; elapsed < snapDuration;)
        {
            // Unscaled, so that a snap also runs while game time stands still.
            elapsed += Time.UnscaledDelta;
            scrollRect.HorizontalPosition = start + (end - start) * snapCurve.Evaluate(elapsed / snapDuration);
            yield return null;
        }
        snapCoroutine = null;
        // After an arrow or a click, the frames keep the settings of the old frame until here;
        // EndDrag does not wait for this.
        UpdateInteractivity();
    }

    void SetIndex(int target)
    {
        // The upper bound is applied last, so a size of 0 gives min(0, -1) = -1.
        index = Math.Min(Math.Max(target, 0), layoutSize - 1);
        for (var i = 0; i < dots.Count; i++) dots[i].OverrideSprite = i == index ? dotSelectedSprite : null;
        // Arrows go by place, not index: frame 0 of three read from the right has place 2, so it
        // shows the left arrow and hides the right.
        leftArrowButton.TargetGraphic?.Enabled = Order.Place(index) > 0;
        rightArrowButton.TargetGraphic?.Enabled = Order.Place(index) < layoutSize - 1;
        onIndexChanged?.Invoke(index);
    }

    void UpdateInteractivity()
    {
        for (var i = 0; i < frames.Count; i++)
        {
            frames[i].SetButtonEnabled(i != index);
            frames[i].SetCanvasGroupBlocksRaycast(i == index);
        }
    }
}
