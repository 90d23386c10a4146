using Quintar.Cinematics;
using Quintar.Engine.Timeline;
using Quintar.Interaction;
using Quintar.Tasks;

namespace Quintar.MiniGames;

/// <summary>Tells a pattern's object where to fly, and in how many ticks.</summary>
public record struct FlyToPointCommand(
    [property: Authored] Vector3 originPoint, [property: Authored] Vector3 destinationPoint,
    [property: Authored] int flyTime, [property: Authored] Curve translateCurve,
    [property: Authored] FlightMoveBehaviour.MoveType moveType = default,
    [property: Authored] FlightPattern.PatternType patternType = default) : ICommand;

/// <summary>A clip that puts an object on its track's pattern, unless one is there, and paces its flight.</summary>
public abstract class PatternClip : Clip
{
    [Authored] public SceneObject objectPrefab = null!;
    [Authored] public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);
}

/// <summary>A clip that flies one leg of a pattern.</summary>
public abstract class PatternMoveClip : PatternClip
{
    [Authored] public FlightMoveBehaviour.MoveType moveType;

    public bool MoveTypeIsIn => moveType == FlightMoveBehaviour.MoveType.IN;
}

/// <summary>What the clips that act on a pattern share. They only give orders: the object's own graph carries them out.</summary>
public abstract class PatternBehaviour<TPattern> : EffectBehaviour where TPattern : FlightPattern
{
    protected const string BackLayer = "GameplayBackground", FrontLayer = "GameplayForeground";

    protected SceneObject? currentObject;

    protected TPattern pattern => field ??= Bound<TPattern>() ?? throw new InvalidOperationException($"{this} is bound to no pattern.");

    // Lengths are differences of decimal times, and so may fall a hair short of their last tick.
    int Ticks => (int)(Duration * 50.0 + 1e-6);

    protected sealed override void OnFrame(in ClipFrame frame)
    {
        base.OnFrame(frame);
        if (currentObject is not null) Follow(currentObject);
    }

    /// <summary>At every frame of the clip, once it has an object.</summary>
    protected virtual void Follow(SceneObject flier) { }

    /// <summary>The flight is a tick shorter than the clip, so that it is over when the next one begins.</summary>
    protected void SendFlight(
        Vector3 from, Vector3 to, Curve curve, FlightMoveBehaviour.MoveType moveType, FlightPattern.PatternType type) =>
        pattern.gameLoop!.AddCommand(currentObject, new FlyToPointCommand(from, to, Ticks - 1, curve, moveType, type));

    /// <summary>Sends the object in, out, or on to the pattern's next destination.</summary>
    protected void SendOnItsWay(PatternMoveClip clip)
    {
        if (clip.moveType == FlightMoveBehaviour.MoveType.STATIONNARY) return;
        var to = clip.moveType == FlightMoveBehaviour.MoveType.OUT ? pattern.GetExitPoint() : pattern.GetNextPoint();
        SendFlight(StartOf(clip), to, clip.curve, clip.moveType, pattern.patternType);
    }

    protected Vector3 StartOf(PatternMoveClip clip) => clip.MoveTypeIsIn ? pattern.GetOriginPoint() : currentObject!.Transform.Position;

    protected void SendAttack(Attack.AttackData attack) => pattern.gameLoop!.AddCommand(currentObject, new AttackDataCommand(attack));

    protected void SendAttackForWholeClip()
    {
        var attack = pattern.GetAttackData();
        attack.attackDuration = Ticks;
        SendAttack(attack);
    }
}
