using Quintar.Engine.Audio;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Kernel;
using Quintar.Loop;
using Quintar.UI;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>
/// What every level has over its picture: a few buttons in the corner, the skip button of cinematics, and the pause menu.
/// </summary>
sealed partial class Hud
{
    const int ButtonsOrder = 10, MenuOrder = 20;

    /// <summary>Where a screen that is otherwise over everything lies while the game is paused: over play, under the pause's veil.</summary>
    public const int UnderThePause = MenuOrder - 1;
    const float Edge = 36f, PauseSize = 96f;

    static readonly Var<SceneObject> Showing = Given<SceneObject>("showing"), PauseFace = Given<SceneObject>("pauseFace");

    readonly Level level;
    readonly ContentLibrary library;
    readonly Stationery kit;
    readonly InterfaceSounds sounds;
    readonly SceneObject screen;

    public Hud(Level level)
    {
        (this.level, library, kit) = (level, level.Library, new(level.Library));
        screen = Screen(level.Builder.Stage.Child("Display"), ButtonsOrder);
        screen.Tag = "Canvas_IngameUI";
        sounds = new(screen);
        Display = screen.Add(new UI_InGame { selfCanvas = screen.Get<Canvas>()! });
        Sound();
        CornerButtons();
        PickupStrip();
        SkipPanel();
        PauseMenu(Screen(level.Builder.Stage.Child("Pause"), MenuOrder));
    }

    public UI_InGame Display { get; }

    /// <summary>How far in from the top right corner the middle of the pause button lies.</summary>
    public static Vector2 PauseButtonInset => Vector2.One * (Edge + PauseSize / 2f);

    /// <summary>A seal that opens the pause menu, in the top right corner of its parent, which is out of sight under that menu.</summary>
    public static Button PauseSeal(Stationery kit, SceneMember parent)
    {
        KeptOutOfThePause(parent.Object);
        var seal = kit.Seal(parent, "Pause", Glyph.Pause, Ink.PostBlue, size: PauseSize).Pinned(Alignment.TopRight, (-Edge, -Edge)).OnEscape();
        // Escape pressed while something covers it, such as the black between two tries, pauses as soon as it can.
        seal.Object.Get<KeyShortcut>()!.keepsPress = true;
        return seal;
    }

    /// <summary>Keeps a piece of a screen under the pause menu from showing through its veil.</summary>
    public static void KeptOutOfThePause(SceneObject piece) => piece.Add(new HiddenWhilePaused { group = piece.Add(new CanvasGroup()) });

    // The pause button is only unseen, so that Escape still finds it.
    static Script HideWhenTold() => new("Display", Repeat(Sequence(
        SleepUntil(Told(UIMessage.HIDE), Together(Deactivate(Showing), Deactivate(PauseFace))),
        SleepUntil(Told(UIMessage.SHOW), Together(Activate(Showing), Activate(PauseFace))))));

    void Sound()
    {
        Display.masterMixer = Mix.Mixer;
        Display.audioSourceSFX = screen.Child("Clicks").Add(new AudioSource { Group = Mix.Interface });
        Display.audioSourceMusic = screen.Child("Pause music").Add(new AudioSource { Group = Mix.MenuMusic, Loop = true });
        Display.menuMusic = library.Once("pause music", () => Music.AsSound(Music.Menu["browse"]));
        (Display.soundOnTabClick, Display.soundOnButtonClick) = (Sfx.PageTurn.Definition(), Sfx.Click.Definition());
        (Display.soundOnPause, Display.soundOnPlay) = (Sfx.Paper.Definition(), Sfx.Back.Definition());
    }

    void CornerButtons()
    {
        var buttons = Display.inGameButtons = screen.Panel("Buttons").Object.With(new SafeArea());
        var pause = Display.pauseButton = PauseSeal(kit, buttons);
        pause.Object.Add(new NonDrawingGraphic());
        Tutorials.GivesWay(pause.Object, inCorner: true);

        // Lower by the reach of the star that stands out past each stamp's corner, which then keeps the corner's margin too.
        var news = buttons.Column("News", 16f).Padded(default, Alignment.Top).Pinned(Alignment.TopLeft, (Edge, -Edge - 24f), (120f, 300f));
        (Display.factNotification, Display.factsGameButton) = Notification(news, "New fact", Glyph.Book);
        (Display.diaryNotification, Display.diariesGameButton) = Notification(news, "New letter", Glyph.Letter);

        Display._savingUI = Picture(screen, "Saving", kit.Postmark, Ink.Paper.WithAlpha(0.7f))
            .Pinned(Alignment.BottomLeft, (Edge, Edge), (180f, 90f)).Object;
        screen.Child("Visibility").Run(library.Once("display visibility", HideWhenTold), Showing.Is(news.Object),
            PauseFace.Is(pause.Caption!.Transform.Parent!.Object));
    }

    void SkipPanel()
    {
        var panel = screen.Panel("Skipping").Object;
        var skip = kit.Tag(panel, "Skip", library.Text("Hud/Skip", "Skip", "Saltar", "Omitir", "Pular", "تخطَّ"), width: 270f)
            .Pinned(Alignment.TopRight, (-Edge - 120f, -Edge));
        Tutorials.GivesWay(skip.Object, inCorner: true);
        var popup = panel.Panel("Skip?").Object;
        var answers = kit.Notice(popup,
            library.Text("Hud/SkipTitle", "Skip this scene?", "¿Saltar esta escena?", "¿Omitir esta escena?", "Pular esta cena?",
                "هل تتخطى هذا المشهد؟"),
            library.Text("Hud/SkipBody", "The story will go on from its end.", "La historia seguirá desde su final.", AsEs,
                "A história continua a partir do fim dela.", "ستستمر القصة من نهايته."));
        var skipping = Display._uiNCPanel = panel.Add(new UI_NCPanel
        {
            _btnSkip = sounds.Give(skip, Sfx.Paper),
            _popupContainer = popup,
            _btnCancel = sounds.Give(kit.Tag(answers, "Keep watching",
                library.Text("Hud/Watch", "Watch", "Ver", AsEs, "Assistir", "مشاهدة"), first: true, width: 400f), Sfx.Back).OnEscape(),
            _btnConfirm = sounds.Give(kit.Tag(answers, "Skip it", skip.Caption!.Get<LocalizedLabel>()!.Source, width: 400f)),
        });

        var narration = screen.Child("Narration").With(new ServiceSubscriber { service = skipping })
            .Add(new GameLoopModeTag_EngineEvent { gameLoopType = GameLoopMode.NC });
        narration.OnEnterGameLoop.Calls(skipping.OnEnterNC);
        narration.OnExitGameLoop.Calls(skipping.OnExitNC);
    }
}
