using Quintar.Engine.Animation;
using Quintar.Engine.Tweens;
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>For as long as it runs, has a plane's motor lead its motion and its tail lag behind.</summary>
public sealed class OffsetPlaneParts : ActionTask
{
    public const string MotorBone = "motor", TailBone = "tailHandler";

    const float FullStep = 0.1f, Pull = 0.1f, ReturnSeconds = 0.5f;

    public BBParameter1<SkeletonPlayer> skeletonAnimator = new();
    public BBParameter1<float> offsetFactor = new();
    public BBParameter1<Transform> objectTransform = new();
    public BBParameter1<Curve> easeCurve = new();

    Vector3 _previousPosition;
    PlaneMovementState planeState;
    Part? motor, tail;

    public enum PlaneMovementState { Idle, Moving }

    protected override void OnExecute(GameLoop gameLoop)
    {
        (motor, tail) = (PartOn(MotorBone, motor), PartOn(TailBone, tail));
        _previousPosition = objectTransform.value.Position;
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var position = objectTransform.value.Position;
        if (Vector3.Distance(position, _previousPosition) > 0f) Bend(position - _previousPosition);
        else if (planeState == PlaneMovementState.Moving) Relax();
        _previousPosition = position;
    }

    // The tail goes by the step itself, not by its direction, and so swings with the square of the speed.
    void Bend(Vector2 step)
    {
        var reach = MathF.Min(step.Length, FullStep) * offsetFactor.value;
        motor!.PullTo(step.Normalized * reach);
        tail!.PullTo(-step * reach);
        planeState = PlaneMovementState.Moving;
    }

    void Relax()
    {
        motor!.Return(easeCurve.value);
        tail!.Return(easeCurve.value);
        planeState = PlaneMovementState.Idle;
    }

    // A bone that an earlier run left bent keeps its place of rest, or every restart would stretch the plane further.
    Part PartOn(string name, Part? earlier)
    {
        var skeleton = skeletonAnimator.value.Skeleton;
        var bone = skeleton.FindBone(name) ?? throw new InvalidOperationException($"{skeleton} has no bone \"{name}\".");
        return earlier?.Bone == bone ? earlier : new(bone);
    }

    sealed class Part(Bone bone)
    {
        readonly Vector2 origin = bone.Position;
        Vector2 lerped = bone.Position;
        Tween? tween;

        public Bone Bone => bone;

        public void PullTo(Vector2 offset)
        {
            tween?.Kill();
            Place(Vector2.Lerp(lerped, origin + offset, Pull));
        }

        public void Return(Curve ease) => tween = Tween.To(bone, () => lerped, Place, origin, ReturnSeconds).Eased(ease);

        void Place(Vector2 position) => bone.Position = lerped = position;
    }
}
