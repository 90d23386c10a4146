/*
 * Turns stage directions into clips on a cutscene's timeline. Person or Dog builds a body with a
 * skeleton under it, and the chained calls then add motions, ways, props, balloons and sounds,
 * each at an absolute second. Walks, Runs and Trots go through Goes, which turns the figure, moves
 * the body and sets the stride and the rest after it. Place and facing are tracked while
 * directing, not while playing, so the calls must come in order of time, with StandsInFor at the
 * end.
 */
using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Cinematics.RTCGameplayTag;

namespace Quintar.Content;

/// <summary>Someone in a cutscene. Direct them in order of time: each motion goes on until the next.</summary>
sealed class Performer
{
    const float TurnSeconds = 0.16f;

    readonly Cutscene cutscene;
    readonly Skeleton figure;
    readonly AnimationClip resting;
    readonly float height;
    /// <summary>
    /// Where the directions so far leave the performer, and which way they face: 1 is right, -1
    /// left. Goes and Turns update them, and the next way starts from them; the body itself does
    /// not move while the film is being built.
    /// </summary>
    float x, facing;

    Performer(Cutscene cutscene, string name, Skeleton skeleton, AnimationClip resting, float height, Vector3 at, int facing, float depth)
    {
        (this.cutscene, this.resting, this.height, x, this.facing) = (cutscene, resting, height, at.x, facing);
        // Movement is applied to the body; depth and facing belong to the figure under it. A turn
        // can thus mirror the figure without moving the point above the body from which balloons
        // hang.
        Body = cutscene.Set.Child(name, at).With(new SkeletonPlayer());
        figure = Body.Child("Figure", (0f, 0f, depth)).Scaled(facing).Add(skeleton);
        figure.Show(cutscene.Atlas.Sprite(
            "shadow", () => new Cutout(0f).Fill(Oval(0f, -0.03f, 0.55f, 0.075f), Ink.Night.WithAlpha(0.35f))), (0f, 0f, 0.1f));
        Does(0, resting);
    }

    public SceneObject Body { get; }

    TimelineBuilder Timeline => cutscene.Timeline;

    /// <summary>
    /// Korve, someone else or Fenk stands at the depth that they have in play, so that who passes before whom is settled as it is
    /// there: Korve in front of everyone, Fenk behind them.
    /// </summary>
    /// <param name="at">Its depth sets apart those of one kind, as a crowd.</param>
    public static Performer Person(Cutscene cutscene, Outfit who, Vector3 at, int facing = 1) => new(
        cutscene, who.Name, new() { Data = PeopleRig.Dressed(cutscene.Library), InitialSkin = who.Name },
        Repertoire.Clips[CharacterState.Idle], 2.15f, at, facing, who == Cast.Korve ? Characters.HeroDepth : Characters.PeopleDepth);

    public static Performer Dog(Cutscene cutscene, Vector3 at) => new(
        cutscene, "Fenk", new() { Data = DogRig.Dressed(cutscene.Library) }, DogRepertoire.Clips[DogState.IDLE], 0.9f, at, 1,
        Characters.DogDepth);

    public Performer Does(double at, CharacterState state) => Does(at, Repertoire.Clips[state]);

    public Performer Does(double at, DogState state) => Does(at, DogRepertoire.Clips[state]);

    public Performer Rests(double at) => Does(at, resting);

    public Performer Does(double at, AnimationClip motion, float speed = 1f)
    {
        if (!figure.Data.Clips.Contains(motion)) figure.Data.Plays(motion);
        var track = Timeline.Track<SkeletonTrack>(Body.Get<SkeletonPlayer>());
        // A new motion runs to the end of the film, drops those that start at or after it, and
        // cuts the one before to fit. With a walk from 0 to 5 and its rest at 5, a motion at 4.2
        // removes the rest and ends the stride at 4.2, yet the body still moves until 5.
        track.Clips.RemoveAll(clip => clip.Start >= at);
        if (track.Clips is [.., var before]) before.Duration = at - before.Start;
        track.Add(at, cutscene.Seconds, new SkeletonClip { Animation = motion.Name, Loops = motion.Loops, Speed = speed });
        return this;
    }

    public Performer Turns(double at)
    {
        var from = facing;
        facing = -facing;
        // Scales x from one sign to the other through 0, which mirrors the flat figure. The
        // skeleton's track is untouched, so the current motion goes on during the turn.
        Timeline.Animate(
            figure.Object, at, Clips.Once("Turn", TurnSeconds, (pose, t) => pose.Scale("", Maths.SmoothStep(from, -from, t), 1f)));
        return this;
    }

    public Performer Walks(double at, float to) => Goes(at, to, Repertoire.Clips[CharacterState.Walking], Motions.Walk, Sfx.Step);

    public Performer Runs(double at, float to, bool heard = true) =>
        Goes(at, to, Repertoire.Clips[CharacterState.Running], Motions.Run, heard ? Sfx.Step : null);

    public Performer Trots(double at, float to) => Goes(at, to, DogRepertoire.Clips[DogState.WALK], DogRepertoire.Trot, Sfx.Paw);

    /// <summary>Has something in the near hand for a while.</summary>
    public Performer Holds(double from, double to, Sprite thing)
    {
        // Made on the first call and then shared. Every call adds a prop under the next free
        // number, even for a sprite held before, and the prop stays inactive outside its clip.
        var holder = Body.Get<PropHolder>() ?? Body.Add(
            new PropHolder { boneAnchors = { [0] = figure.AnchorOn(PeopleRig.Hand, turns: false).Get<BoneAnchor>()! } });
        var (id, prop) = (holder.Props.Count, Body.Child(thing.Name).Inactive());
        prop.Transform.SetParent(holder.GetBoneAnchor(0)!.Transform, keepWorldPose: false);
        prop.Show(thing, (0f, 0f, -0.2f));
        holder.Props[id] = prop;
        Timeline.Track<CharacterPropsTrack>(holder).Add(from, to, new CharacterPropTimelineClip { boneAnchorID = 0, propID = id });
        return this;
    }

    /// <summary>A balloon with a picture that is centred on its origin and about 0.7 across.</summary>
    public Performer Says(double from, double to, string name, Action<Cutout> picture, Sfx voice = Sfx.Mumble)
    {
        var sprite = cutscene.Atlas.Sprite($"{name} balloon", () => Balloons.Bubble().At((0.2f, 0.78f), picture), 1.4f);
        var balloon = cutscene.Set.Child(sprite.Name).Scaled(0.01f).With(new Canvas { Mode = CanvasMode.World, TakesPointers = false })
            .Inactive();
        // With the paper's pivot set to the sprite's own and its position at zero, that point of
        // the balloon sits on the anchor. The anchor is a child of the body, so the balloon
        // follows someone who walks.
        Stationery.Picture(balloon, "Paper", sprite).Rect.Pivot = sprite.Pivot;
        UIRect.Of(balloon.Transform.Children[0]).AnchoredPosition = Vector2.Zero;
        var anchor = Timeline.Expose(Body.Child("Mouth", (0.1f, height, -0.4f)).Transform);
        Timeline.Track<UI_FadingActivationTrack>(balloon.Add(new CanvasGroup()))
            .Add(from, to, new UI_FadingActivationAsset { anchor = anchor }, 0.2, 0.2);
        cutscene.Sound(voice, from);
        return this;
    }

    /// <summary>Is unseen until then, as in a dark doorway.</summary>
    public Performer Appears(double at, double taking = 0.5)
    {
        // Gathered at this call: renderers added to the figure later are not faded.
        var parts = figure.GetAllInChildren<Renderer>(includeInactive: true);
        var fader =
            Body.Add(new RendererFader { fades = [.. parts.Select(part => new RendererFader.Fade(part, Color.Black, Color.White))] });
        Timeline.Track<CharacterFadeTrack>(fader)
            .Add(0, at, new CharacterFixedFadeTimelineClip())
            .Add(at, at + taking, new CharacterFadeTimelineClip
            {
                characterFadePlayableBehaviour = { FadeType = CharacterFadePlayableBehaviour.FadeTypeEnum.In },
            });
        return this;
    }

    /// <summary>Once directed: hides a character of the level meanwhile, and leaves them where and as this double ends.</summary>
    public Performer StandsInFor(SceneObject character)
    {
        cutscene.Level.HideDuringCutscenes(character);
        var name = character.Get<GameObjectTag>()!.tagName;
        // Uses the x and facing reached so far, so a later way or turn would not be carried over
        // to the level's character.
        var mark = Waypoint(x)
            .Object.Add(new CutsceneGameObjectTagReference { tagName = name, RTCToGameplayActionTags = [TELEPORT_FROM_CINE] });
        mark.Transform.Position = mark.Transform.Position with { z = character.Transform.Position.z };
        mark.AddData(new CutsceneHandler.DirectionOutStateData((DirectionData.Direction)facing));
        ref var references = ref cutscene.Handler.GameObjectTagReferences;
        references = [.. references, mark];

        // The game resumes a matched motion in the state of this name, which the dog does not have.
        if (resting.Name != nameof(CharacterState.Idle)) return this;
        var pose = Body.With(new LastAnimationRecorder())
            .Add(new CutsceneGameObjectTagReference { tagName = name, RTCToGameplayActionTags = [MATCH_ANIMATION_FROM_CINE] });
        references = [.. references, pose];
        return this;
    }

    // The way takes as long as the gait needs, so that the feet do not slide.
    Performer Goes(double at, float to, AnimationClip stride, Gait gait, Sfx? step)
    {
        // The product is negative if the goal lies behind them. A goal at the present x gives 0:
        // no turn, and a way of no length.
        if ((to - x) * facing < 0f) Turns(at);
        var seconds = MathF.Abs(to - x) / gait.Speed;
        if (cutscene.IsNarrated) CrossSet(at, seconds, to);
        else FollowGround(at, seconds, to);
        x = to;
        // Two steps to each cycle of the gait, the first after half a cycle. A way of 3 seconds
        // with a cycle of 1 gives 6 steps, from 0.5 to 3 seconds after the start; a way shorter
        // than half a cycle gives none.
        var footfalls = Enumerable.Range(1, (int)(2f * seconds / gait.Seconds)).Select(i => at + i * gait.Seconds / 2f);
        if (step is { } sound) cutscene.Sound(sound, footfalls);
        Does(at, stride);
        // Whoever would arrive at or after the end of the film keeps striding to the last frame.
        return at + seconds < cutscene.Seconds ? Rests(at + seconds) : this;
    }

    void CrossSet(double at, float seconds, float to)
    {
        // Copied into locals because Goes changes x right after this call, and the clip must keep
        // the old start. The height stays the same all the way.
        var (from, y) = (x, Body.Transform.LocalPosition.y);
        Timeline.Animate(Body, at, Clips.Once("Cross", seconds, (pose, t) => pose.Position("", (Maths.Lerp(from, to, t), y))));
    }

    void FollowGround(double at, float seconds, float to)
    {
        var walker = Body.GetOrAdd<TimelineSplineMovableObject>();
        // Waypoints are numbered in pairs, 0 and 1 for the first way, 2 and 3 for the second, so
        // that earlier clips keep their own ends. A short clip then holds the body at the goal.
        var start = walker.knownWaypoints.Count;
        (walker.knownWaypoints[start], walker.knownWaypoints[start + 1]) = (Waypoint(x), Waypoint(to));
        Timeline.Track<CharacterMoveTrack>(walker)
            .Add(at, at + seconds, new CharacterMoveTimelineClip { startPointID = start, endPointID = start + 1 })
            .Add(at + seconds, at + seconds + 0.1, new CharacterHoldPositionTimelineClip { waypointID = start + 1 });
    }

    TimelineWaypoint Waypoint(float at) =>
        cutscene.Set.Child("Waypoint", Body.Transform.LocalPosition with { x = at }).Add(new TimelineWaypoint());
}
