using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.UI;

/// <summary>
/// Where on the screen, in pixels, the things in play lie: the characters (the plane among them), what the player steers and where to, the
/// marks in Fenk's view that he can be sent to, the ladder that the hero is on, whatever can hurt them, and the balloons over them, as far as a camera drew them. Measured once a frame, for the pieces of the interface that must not cover them.
/// </summary>
public static class PlayOnScreen
{
    // Objects come and go from the pools, so the search is made again now and then; in between only the known ones are measured.
    const int FramesBetweenSearches = 25;

    static readonly List<CharacterPresetListener> characters = [];
    static readonly List<Attack> threats = [];
    static readonly List<Balloon> balloons = [];
    static readonly List<Steered> steered = [];
    static readonly List<SteeredTo> aims = [];
    static readonly List<FenkMarker> marks = [];
    static readonly List<Interactable> usable = [];
    static readonly List<Ladder> ladders = [];
    static readonly List<Rect> heroes = [];
    static readonly List<Renderer> drawn = [];
    static readonly List<Rect> areas = [];
    static readonly List<(Rect, Transform)> guarded = [];
    static int? searchedAt, measuredAt;

    static PlayOnScreen() => ProcessState.OnReset(() => (searchedAt, measuredAt) = (null, null));

    /// <summary>The areas taken this frame.</summary>
    public static IReadOnlyList<Rect> Areas
    {
        get
        {
            Measure();
            return areas;
        }
    }

    /// <summary>
    /// The areas of this frame that balloons keep off: the hero, Fenk, the guards who watch for him, whatever can hurt them and
    /// whatever can be used now, with whose each is. A balloon that hid the thing to use, such as the ring that a swimmer calls for,
    /// would hide the answer to its own question.
    /// </summary>
    public static IReadOnlyList<(Rect Area, Transform Owner)> Guarded
    {
        get
        {
            Measure();
            return guarded;
        }
    }

    public static bool Overlaps(Rect area)
    {
        Measure();
        return Touches(area, areas);
    }

    /// <summary>The hero's figure on the screen this frame, if a camera drew him.</summary>
    public static Rect? Hero
    {
        get
        {
            Measure();
            return heroes.Count > 0 ? heroes[0] : null;
        }
    }

    /// <summary>The box round a world box as the main camera shows it; none behind the camera.</summary>
    public static Rect? OnScreen(Camera camera, Bounds world)
    {
        var (min, max) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        if (min.z <= 0f || max.z <= 0f) return null;
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    static void Measure()
    {
        if (measuredAt == Time.FrameCount) return;
        measuredAt = Time.FrameCount;
        if (searchedAt is not { } searched || Time.FrameCount - searched >= FramesBetweenSearches || Time.FrameCount < searched) Search();
        areas.Clear();
        guarded.Clear();
        heroes.Clear();
        if (Camera.Main is not { } camera) return;
        foreach (var character in characters)
        {
            if (!InPlay(character, character.Object) || character.Get<Collider>() is not { Enabled: true } body) continue;
            var figure = Figure(character, body.Bounds);
            Add(camera, figure, IsGuarded(character) ? character.Transform : null);
            if (IsHero(character) && OnScreen(camera, figure) is { } seen) heroes.Add(seen);
        }
        foreach (var thing in steered)
        {
            if (InPlay(thing, thing.Object) && Drawn(thing.Object) is { } extent) Add(camera, extent);
        }
        foreach (var aim in aims)
        {
            if (!aim.IsMissing() && aim.Object.ActiveInHierarchy && aim.Enabled) Add(camera, aim.Box);
        }
        foreach (var mark in marks)
        {
            if (!mark.IsMissing() && mark.IsShown && mark.fenkMarker is { IsVisible: true } drawnMark) Add(camera, drawnMark.Bounds);
        }
        // The ladder that the hero stands at or climbs is his way on, from its foot to its head.
        foreach (var ladder in ladders)
        {
            if (InPlay(ladder, ladder.parent.Object) && Drawn(ladder.parent.Object) is { } extent && OnScreen(camera, extent) is { } seen
                && Touches(seen, heroes)) areas.Add(seen);
        }
        foreach (var threat in threats)
        {
            var shape = Shape(threat);
            if (!InPlay(threat, shape)) continue;
            foreach (var attack in threat.attacksDictionary.Values) Add(camera, Reach(threat, attack), shape.Transform);
            foreach (var renderer in shape.GetAllInChildren(results: drawn))
            {
                if (Shows(renderer)) Add(camera, renderer.Bounds, shape.Transform);
            }
        }
        foreach (var balloon in balloons)
        {
            if (InPlay(balloon, balloon.Object) && Extent(balloon) is { } extent) Add(camera, extent);
        }
        // Cards need not give way to them, as they are at rest and the hints are about them.
        foreach (var thing in usable)
        {
            if (thing.isAvailable && InPlay(thing, thing.Object) && Drawn(thing.Object) is { } extent && OnScreen(camera, extent) is { } seen)
                guarded.Add((seen, thing.Transform));
        }
    }

    // The body that the world feels is narrower than the figure: arms, scarf and bag swing out past it, and they are what the eye
    // sees. The figure alone counts, not what he carries about him, such as a guard's lantern and its beam.
    static Bounds Figure(CharacterPresetListener character, Bounds body)
    {
        foreach (var renderer in character.Object.GetAllInChildren(results: drawn))
        {
            if (renderer is Skeleton && Shows(renderer) && renderer.Bounds is { Size.x: > 0f } shape) body.Encapsulate(shape);
        }
        return body;
    }

    // A guard threatens by his eyes alone, so he has no reach to count; a player who lost sight of him could not tell where he looks.
    static bool IsGuarded(CharacterPresetListener character) => character.Get<GameObjectTag>() is { } tag &&
        (tag.HasTag(FeatureTag.MAIN_CHARACTER) || tag.HasTag(NPCTag.DOG) || tag.HasTag(NPCTag.GUARD));

    static bool IsHero(CharacterPresetListener character) => character.Get<GameObjectTag>() is { } tag && tag.HasTag(FeatureTag.MAIN_CHARACTER);

    // A list, not its interface: a search of every frame must not box its enumerator.
    static bool Touches(Rect area, List<Rect> others)
    {
        foreach (var other in others)
        {
            if (other.Overlaps(area)) return true;
        }
        return false;
    }

    static void Search()
    {
        searchedAt = Time.FrameCount;
        Scenes.FindAll(includeInactive: true, characters);
        Scenes.FindAll(includeInactive: true, threats);
        Scenes.FindAll(includeInactive: true, balloons);
        Scenes.FindAll(includeInactive: true, steered);
        Scenes.FindAll(includeInactive: true, aims);
        Scenes.FindAll(includeInactive: true, marks);
        Scenes.FindAll(includeInactive: true, usable);
        Scenes.FindAll(includeInactive: true, ladders);
    }

    // What no camera drew cannot be hidden: a bolt that has not begun to charge, someone in a scene that is not being shown. Sparks
    // and smoke do not count, as they drift far from what made them.
    static bool InPlay(Behaviour part, SceneObject shape)
    {
        if (part.IsMissing() || !part.Object.ActiveInHierarchy || !part.Enabled) return false;
        foreach (var renderer in shape.GetAllInChildren(results: drawn))
        {
            if (Shows(renderer)) return true;
        }
        return false;
    }

    // An attack on a bare object of its own, such as the reach that a flight lends to whatever it carries along, hurts in the shape
    // of what is drawn beside it.
    static SceneObject Shape(Attack threat)
    {
        var own = threat.Object;
        if (own.GetAllInChildren(includeInactive: true, results: drawn).Count > 0 || own.Transform.Parent is not { } holder) return own;
        return holder.Object;
    }

    static bool Shows(Renderer renderer) => renderer.IsVisible && renderer is not ParticleEmitter;

    static void Add(Camera camera, Bounds world, Transform? guardedOne = null)
    {
        if (OnScreen(camera, world) is not { } rect) return;
        areas.Add(rect);
        if (guardedOne is not null) guarded.Add((rect, guardedOne));
    }

    static Bounds Reach(Attack threat, Attack.AttackData attack)
    {
        var size = attack.isRectangleDetection ? (Vector2)attack.rectangleSize : Vector2.One * 2f * attack.radius;
        return new(threat.Transform.Position + (Vector3)attack.offset, size);
    }

    /// <summary>The box round a balloon's paper; none while it has not popped up.</summary>
    public static Bounds? Extent(Balloon balloon) => Drawn(balloon.Object);

    static Bounds? Drawn(SceneObject shape)
    {
        Bounds? extent = null;
        foreach (var renderer in shape.GetAllInChildren(results: drawn))
        {
            var box = renderer.Bounds;
            if (box.Size.x <= 0f) continue;
            if (extent is { } sofar) box.Encapsulate(sofar);
            extent = box;
        }
        return extent;
    }
}
