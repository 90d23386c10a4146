/*
 * Flies a pattern's object along one leg, which on the way in also fades it in, shrinks it to
 * normal size and sets off a single attack near the destination. OnFirstFrame orders the flight,
 * Follow handles scale and attack at each frame, and OnPause returns the object after an outward
 * leg.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Engine.Tweens;
using static Quintar.MiniGames.FlightMoveBehaviour;

namespace Quintar.MiniGames;

/// <summary>Sends an object from before the player's plane to behind it. It attacks once, as it passes through.</summary>
public sealed class ObjectCollisionTrack : Track<FlightPattern>;

public sealed class ObjectCollisionAsset : PatternMoveClip
{
    /// <summary>How near its destination the object attacks.</summary>
    [Authored] public float objectRadius = 1f;
    [Authored] public float initialScale = 2f;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new ObjectCollisionBehaviour(this);
}

public sealed class ObjectCollisionBehaviour(ObjectCollisionAsset clip) : PatternBehaviour<FlightPattern>
{
    const float FadeInSeconds = 1f;

    static readonly int AlphaValue = ShaderProperty.Id("_alphaValue");

    /// <summary>
    /// STATIONNARY counts as OUT, so such a clip also flies to the exit and gives its object back.
    /// </summary>
    readonly MoveType moveType = clip.moveType == MoveType.STATIONNARY ? MoveType.OUT : clip.moveType;
    bool hasAttacked;

    Vector3 Destination => moveType switch
    {
        MoveType.IN => pattern.GetDestinationPoint(0),
        MoveType.TRANSLATION => pattern.GetTranslationPoint(),
        _ => pattern.GetExitPoint(),
    };

    protected override void OnFirstFrame()
    {
        // The object has to be there first, because a leg other than IN starts from its current
        // position.
        currentObject = pattern.GetCurrentObject(clip.objectPrefab);
        SendFlight(StartOf(clip), Destination, clip.curve, moveType, FlightPattern.PatternType.COLLISION_FRONT);

        var renderer = currentObject.GetInChildren<Renderer>(includeInactive: true)!;
        renderer.SortingLayer = clip.MoveTypeIsIn ? FrontLayer : BackLayer;
        if (clip.MoveTypeIsIn) FadeIn(renderer);
        else currentObject.Transform.LocalScale = Vector3.One;
    }

    protected override void Follow(SceneObject flier)
    {
        if (!clip.MoveTypeIsIn) return;
        // With a radius of 1, an object 0.8 from its destination attacks; hasAttacked keeps the
        // following frames from doing so again.
        if (!hasAttacked && Vector3.Distance(flier.Transform.Position, Destination) <= clip.objectRadius) Attack(flier);
        // From an initial scale of 2, a curve value of 0.25 gives 1.75, and 1 gives the normal
        // size.
        flier.Transform.LocalScale = Vector3.One * Maths.Lerp(clip.initialScale, 1f, Maths.Clamp01(clip.curve.Evaluate(Progress)));
    }

    protected override void OnPause(in ClipFrame frame)
    {
        if (IsNearlyOver && moveType == MoveType.OUT) pattern.DeleteObject();
    }

    static void FadeIn(Renderer renderer)
    {
        // A sprite fades through its colour, and other renderers through a property of their own
        // material.
        Action<float> show = renderer is SpriteRenderer sprite
            ? alpha => sprite.Color = sprite.Color.WithAlpha(alpha)
            : alpha => renderer.OwnMaterial.SetFloat(AlphaValue, alpha);
        // Hides the object at once, before the tween's first step.
        show(0f);
        Tween.To(renderer, () => 0f, show, 1f, FadeInSeconds);
    }

    void Attack(SceneObject flier)
    {
        var attack = pattern.GetAttackData();
        (attack.attacker, hasAttacked) = (flier, true);
        SendAttack(attack);
    }
}
