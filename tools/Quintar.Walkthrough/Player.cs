using System.Runtime.CompilerServices;
using Quintar.Cinematics;
using Quintar.Kernel;
using Quintar.Engine.Rendering;
using Quintar.Loop;
using Quintar.World;

namespace Quintar.Walkthrough;

/// <summary>Someone at the game: eyes that may look at the world, and hands on the mouse or the keys.</summary>
sealed partial class Player(Game game)
{
    readonly List<Vector3> posesAtSteps = [];
    SceneObject? hero;
    GameLoop? loop;

    public event Action? Stepped;

    public Game Game => game;
    public string CurrentStep
    {
        get;
        private set
        {
            field = value;
            if (game.Statistics.Memory is { } memory) memory.Step = value;
        }
    } = "launch";

    /// <summary>The loop of the level that is being played.</summary>
    public GameLoop Loop => loop is { IsActiveAndEnabled: true } ? loop : loop = Scenes.FindAll<GameLoop>().FindLast(each => each.started)
        ?? throw new StuckException("no level runs");

    /// <summary>Whoever is being driven.</summary>
    public SceneObject Hero => hero.Exists() && IsHero(hero.Get<GameObjectTag>()!) ? hero
        : hero = Scenes.FindAll<GameObjectTag>().Find(IsHero)?.Object ?? throw new StuckException("there is no main character");

    public Vector3 Position => Hero.Transform.Position;
    public CharacterState State => StateOf<CharacterState>(Hero);

    /// <summary>
    /// A number that differs when anything with a tag stood anywhere else at a step, or stands anywhere else now. The steps count
    /// because a route may end where nothing has a tag, as the last level's does in the menu.
    /// </summary>
    public string PoseDigest => ContentPack.Digest(System.Runtime.InteropServices.MemoryMarshal.AsBytes<Vector3>(
        [.. posesAtSteps, .. TaggedPositions()]));

    static IEnumerable<Vector3> TaggedPositions() => Scenes.FindAll<GameObjectTag>().Select(tag => tag.Transform.Position);

    /// <summary>Names what comes next, for the picture and for the report of a failure.</summary>
    public Player Step(string name)
    {
        CurrentStep = name;
        posesAtSteps.AddRange(TaggedPositions());
        game.Shoot(name);
        Stepped?.Invoke();
        return this;
    }

    /// <summary>Whether the level just arrived in showed its card, whole, before play.</summary>
    public bool CardSeen { get; private set; }

    /// <summary>Waits until a package has loaded and runs.</summary>
    public void Arrive(string package)
    {
        CurrentStep = $"load {package}";
        LetGo();
        (loop, hero) = (null, null);

        // Part of a load runs on other threads, in real time, while frames cost next to nothing.
        Until(() => game.Package?.Name == package, seconds: 120f, meanwhile: () => Thread.Sleep(1));
        if (game.Options.Resume) CountSavePoints();
        // A level that opens with its card alone is played once the card has gone, as a player waits for it.
        CardSeen = false;
        Wait(0.2f).Until(() => ServiceProvider.GetService<ContextInsert_FullScreen>() is not { canvasGroup.Alpha: > 0f }
            && (CutsceneHandler.Current is not null || Loop.GameLoopMode == GameLoopMode.GAMEPLAY), 10f, meanwhile: () =>
        {
            CardOverTheDark();
            CardSeen |= ServiceProvider.GetService<ContextInsert_FullScreen>() is { text.Alpha: 1f };
        }, what: "the level's card gone");
    }

    public Player Wait(float seconds)
    {
        for (var frames = Maths.RoundToInt(seconds / Time.FixedStep); frames > 0; frames--) game.Frame();
        return this;
    }

    /// <summary>Plays on, doing <paramref name="meanwhile"/> before each frame, until something is so.</summary>
    public Player Until(Func<bool> done, float seconds = 20f, Action? meanwhile = null,
        [CallerArgumentExpression(nameof(done))] string what = "")
    {
        // A save that the last frame wrote is quit at before the condition is looked at: the game after it must meet it too.
        for (var deadline = Time.FrameCount + seconds / Time.FixedStep; ; game.Frame())
        {
            if (Resumes) ResumeIfSaved();
            if (done()) return this;
            if (Time.FrameCount > deadline)
                throw new StuckException($"after {seconds} s still not {what.Replace("() => ", "")}{Whereabouts()}");
            meanwhile?.Invoke();
        }
    }

    public Player Until(CharacterState state, float seconds = 10f) => Until(() => State == state, seconds, what: $"{state}");

    public Player Expect(bool truth, [CallerArgumentExpression(nameof(truth))] string what = "") =>
        truth ? this : throw new StuckException($"expected {what}{Whereabouts()}");

    /// <summary>Expects the screen as it is to keep its margins (<see cref="ScreenMargins"/>).</summary>
    public Player KeepsMargins() => ScreenMargins.FindFault() is { } fault ? throw new StuckException($"at {Screen.Size}, {fault}") : this;

    /// <summary>The first object of that name, active or not.</summary>
    public SceneObject Find(string name) =>
        Scenes.FindAll<Transform>(includeInactive: true).Find(each => each.Name == name)?.Object
            ?? throw new StuckException($"there is no \"{name}\"");

    public T StateOf<T>(SceneObject subject) where T : struct, Enum =>
        Loop.WorldStates().GetStateBuffer(subject).GetState<T>(StateBuffer.GetHash(typeof(T)), out var state) ? state : default;

    static bool IsHero(GameObjectTag tag) => tag.HasTag(FeatureTag.MAIN_CHARACTER);

    string Whereabouts() => hero.Exists() ? $" ({hero.Name} is at {hero.Transform.Position}, {StateOf<CharacterState>(hero)})" : "";
}
