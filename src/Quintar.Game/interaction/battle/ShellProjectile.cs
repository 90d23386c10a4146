/*
 * Moves a shell along an arc from this object's position to endPoint, then hides it and plays the
 * explosion there. PlayTrajectoryAnimation resets the visible parts and sets the end time; OnFrame
 * turns the time left into a fraction of the path for Fly, and calls Burst once it has run out.
 * The object itself marks the start of the path, and the anchor is what travels. With automatic
 * on, Rest draws the next launch time on enabling and after each burst.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.Interaction;

/// <summary>A shell that arcs into the distance, shrinking and passing behind the scenery, and bursts where it lands.</summary>
public sealed class ShellProjectile : Behaviour
{
    public const string LevelMergeRoot = "P_Root_LevelMerge";
    /// <summary>
    /// A fraction of the path, not a distance: the heading is taken towards the point one hundredth
    /// of the flight ahead.
    /// </summary>
    const float LookAhead = 0.01f;

    /// <summary>Holds the visible shell.</summary>
    [Authored] internal Transform anchor = null!;

    [Authored] internal SpriteRenderer shellRenderer = null!;
    [Authored] internal TrailRenderer trail = null!;
    [Authored] internal Curve heightCurve = Curve.Linear(0, 0, 1, 0);
    /// <summary>
    /// In local space, so the target moves and turns with the object; SetEndPoint converts from
    /// world space.
    /// </summary>
    [Authored] internal Vector3 endPoint = new(0, 0, 8);
    [Authored] internal float duration = 2, endSize = 0.5f;
    [Authored] internal ParticleEmitter? explosionVFX;
    [Authored] internal SortingLayerStep[] sortingLayerSteps = [default];
    [Authored] internal bool automatic, playOnAwake;

    /// <summary>Otherwise it leaves its parent for the level's merge root at its first flight, if the level has one.</summary>
    [Authored] internal bool noSceneSwitch;

    [Authored] internal MinMaxRangeFloat minMaxDelay = new(4, 6);

    bool animPlaying, sceneSwitch;
    float endTime, autoPlayTime;

    public Vector3 GetWorldEndPoint() => Transform.TransformPoint(endPoint);

    public void SetEndPoint(Vector3 worldPoint)
    {
        endPoint = Transform.InverseTransformPoint(worldPoint);
        explosionVFX.OrNull()?.Transform.Position = worldPoint;
    }

    /// <summary>
    /// The straight part is clamped, but the curve gets the raw fraction, which LookAhead can carry
    /// slightly past 1. At 0.5 the shell is halfway to the end point, raised by the curve's value
    /// there.
    /// </summary>
    public Vector3 GetTrajectoryPosition(float fraction) =>
        Vector3.Lerp(Transform.Position, GetWorldEndPoint(), Maths.Clamp01(fraction)) + Vector3.Up * heightCurve.Evaluate(fraction);

    public void CacheAutoPlayTime() => autoPlayTime = Time.Now + minMaxDelay.RandomValue;

    public void PlayTrajectoryAnimation()
    {
        (animPlaying, endTime) = (true, Time.Now + duration);
        anchor.Object.SetActive(true);
        (anchor.LocalPosition, anchor.LocalScale, trail.WidthMultiplier) = (Vector3.Zero, Vector3.One, 1);
        // Cleared after the anchor is back at the start, or the trail would stretch from the last
        // landing place to here.
        trail.Clear();
        // Applied whatever its step value, because Fly leaves the sorting alone until a step is
        // reached and the last flight's would remain.
        if (sortingLayerSteps is [var first, ..]) Sort(first);
        Head(GetTrajectoryPosition(LookAhead) - Transform.Position);
        if (!noSceneSwitch && !sceneSwitch) MoveToMergeRoot();
    }

    public void HideShell()
    {
        anchor.Object.SetActive(false);
        animPlaying = false;
    }

    protected override void OnEnabled()
    {
        Rest();
        if (playOnAwake) PlayTrajectoryAnimation();
    }

    protected override void OnFrame()
    {
        // With a duration of 2 and 0.5 left, the fraction is 1 - 0.5 / 2 = 0.75. An automatic
        // launch is considered only while no shell flies.
        if (animPlaying && Time.Now > endTime) Burst();
        else if (animPlaying) Fly(1 - (endTime - Time.Now) / duration);
        else if (automatic && Time.Now > autoPlayTime) PlayTrajectoryAnimation();
    }

    void Rest()
    {
        HideShell();
        // Drawn as the shell comes to rest, so the delay counts from the landing and not from the
        // launch.
        if (automatic) CacheAutoPlayTime();
    }

    void Burst()
    {
        Rest();
        if (explosionVFX.IsMissing()) return;
        // Placed anew at each burst, since the end point follows the object while the explosion
        // may have another parent.
        explosionVFX.Transform.Position = GetWorldEndPoint();
        explosionVFX.Play();
    }

    void Fly(float fraction)
    {
        // With an endSize of 0.5, the shell and its trail are at 0.75 of their size halfway.
        var (position, size) = (GetTrajectoryPosition(fraction), Maths.Lerp(1, endSize, Maths.Clamp01(fraction)));
        Head(GetTrajectoryPosition(fraction + LookAhead) - position);
        (anchor.LocalScale, anchor.Position, trail.WidthMultiplier) = (Vector3.One * size, position, size);

        // Finds the last step reached, and needs the steps in ascending order because it stops at
        // the first one still ahead. With steps at 0, 0.4 and 0.8 and a fraction of 0.5, reached
        // ends at 2 and the step at index 1 applies.
        var reached = 0;
        while (reached < sortingLayerSteps.Length && sortingLayerSteps[reached].step <= fraction) reached++;
        if (reached > 0) Sort(sortingLayerSteps[reached - 1]);
    }

    /// <summary>
    /// Depth is dropped and the angle is measured from straight up, so the shell's picture has to
    /// point up when unturned.
    /// </summary>
    void Head(Vector2 motion) => anchor.EulerAngles = new(0, 0, Vector2.SignedAngle(Vector2.Up, motion));

    void Sort(SortingLayerStep step)
    {
        // The index is a place in SortingLayers.Names, so reordering the layers changes what
        // authored steps mean.
        trail.SortingLayer = shellRenderer.SortingLayer = SortingLayers.Names[step.layerIndex];
        trail.SortingOrder = shellRenderer.SortingOrder = step.sortingOrder;
    }

    void MoveToMergeRoot()
    {
        // Set before the search, so that a level without the root is searched only once.
        sceneSwitch = true;
        if (Scenes.FindObject(LevelMergeRoot) is not { } root) return;
        // Moved on its own, as it need not be a child of this object.
        explosionVFX.OrNull()?.Transform.SetParent(root.Transform);
        Transform.SetParent(root.Transform);
    }

    /// <summary>How the shell is sorted from a fraction of its path on.</summary>
    public record struct SortingLayerStep(float step, int layerIndex, int sortingOrder);
}
