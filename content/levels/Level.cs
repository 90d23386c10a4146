using Quintar.Levels;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>A level of the story while it is being authored: its package, its first scene and all that every level has.</summary>
sealed partial class Level
{
    /// <summary>Whoever falls this far, wherever and however, is sent back.</summary>
    const float Abyss = -16f;

    readonly float length;

    /// <param name="length">How far to the right of 0 the camera travels. Left of 0, it goes no further than <see cref="View.Overrun"/>.</param>
    public Level(ContentLibrary library, string name, int chapter, int episode, Palette palette, float length, int seed)
    {
        (Library, this.length) = (library, length);
        Builder = library.Package(name, ProcessingOrder.ForLevels(library), Mix.Mixer).PlayedAt(chapter, episode);
        Package.LevelName = library.TitleOf(name);
        Album.Of(library).Stock(Package, palette);
        Scene = Builder.Scene("Layer01");
        Root = Scene.Place("P_Root").Tagged(World.FeatureTag.INVENTORY_PARENT_FALLBACK);
        Land = new(Scene, library.Atlas(name), palette, -View.Overrun, length, seed);
        Camera = Builder.Stage.Child("Camera", (0f, View.EyeHeight, -View.Distance)).Films(palette.Sky[0]);
        Rig = Scene.Place("Rig").Tagged(World.FeatureTag.MAIN_CAMERA).Follows(null, () => View.Following(), View.FieldOfView);
        Controls.TouchArea(library).Transform.SetParent(Builder.Stage.Transform);
        Builder.Pools(SaveWindows.ReturnPrompt(library), 1);
        Hud = new(this);
        library.Finally(FinishScenery);
        Pitfall(length / 2f, y: Abyss, width: length + 100f);
        curtainUp = Direct("Curtain up", Curtain.Open());
        library.Finally(Beginning);
    }

    public ContentLibrary Library { get; }
    public PackageBuilder Builder { get; }
    public ScenePackage Package => Builder.Package;
    public Scene Scene { get; }

    /// <summary>The parent of everything that takes part in play. It stands at the origin.</summary>
    public SceneObject Root { get; }

    public Landscape Land { get; }
    public Camera Camera { get; }
    public Hud Hud { get; }

    /// <summary>The camera rig that follows the hero.</summary>
    public GameplayCamera Rig { get; }

    /// <summary>Whom the player starts with, once <see cref="Starring"/> has named them.</summary>
    public SceneObject Hero { get; private set; } = null!;

    /// <summary>Adds the hero and has the camera follow them. Their abilities are the given ones, then the everyday ones.</summary>
    public SceneObject Starring(Outfit who, params Ability[] abilities)
    {
        Hero = Content.Hero.Add(this, who, abilities.Concat(Content.Hero.Everyday));
        Rig.SetFollowTarget(Hero.Transform);
        return Hero;
    }

    /// <summary>
    /// Earth to walk on through the given points, drawn and dressed. Its ends are closed until they are said to be ledges.
    /// </summary>
    /// <param name="cliffs">The ends that break off in view. Any other is drawn on past the edge of the screen.</param>
    public SplineTerrain Road(End cliffs, params Vector2[] points)
    {
        var terrain = Root.Terrain(points).Thick(6f);
        if (points[0].x < 0f) terrain.WalledAt(End.Left);
        if (points[^1].x > length) terrain.WalledAt(End.Right);
        var (left, right) = (cliffs.HasFlag(End.Left), cliffs.HasFlag(End.Right));
        Land.Ground(ProfileOf(terrain, left ? 0f : View.HalfWidest, right ? 0f : View.HalfWidest), cliffs: (left, right),
            floor: points.Min(point => point.y) - 7f);
        return terrain;
    }

    /// <summary>The line of a terrain, to draw or dress, carried on level for so far past each end.</summary>
    public static Profile ProfileOf(SplineTerrain terrain, float before = 0f, float after = 0f)
    {
        var (left, right) = (terrain.WendleSpline.PositionAt(0f).x, terrain.WendleSpline.PositionAt(1f).x);
        return Profile.Of(left - before, right + after, x => terrain.PointAt(Maths.Clamp(x, left, right)).y);
    }

    /// <summary>An object that runs a part of the level's story. It decides in every mode.</summary>
    public SceneObject Direct(string name, Tree story, params VarValue[] values) => Root.Child(name).Run(new Script(name, story), values);

    /// <summary>An object that runs its tree when the hero first comes within a box that stands on a place.</summary>
    public SceneObject OnReaching(string name, Vector3 place, Tree then, params VarValue[] values) =>
        Direct(name, WaitFor(Sees("hero"), then), values).At(place).WatchesHero((1f, 6f), (0f, 2f));
}

static class LevelWords
{
    /// <summary>Its graphs and movement stand still during cutscenes and pauses.</summary>
    public static SceneObject InPlayOnly(this SceneObject actor) =>
        actor.With(new GameLoopModeTag { gameLoopType = GameLoopMode.GAMEPLAY });

    /// <summary>A box for <c>Sees("hero")</c>.</summary>
    public static SceneObject WatchesHero(this SceneObject watcher, Vector2 size, Vector2 offset = default) =>
        watcher.Watches("hero", size, offset, Characters.Layer, World.FeatureTag.MAIN_CHARACTER);
}
