/*
 * Assembles the main menu's scene package: the valley and its camera, the title, the prompt, the
 * envelope of choices, and the scripts and pools behind them. Describe makes a TitleScreen, and
 * its Build lays out the canvas, hands the parts to the MainMenu component, then has StoryChoices,
 * AlbumChoices and SettingsChoice fill the envelope's two stacks. The constructor and Package both
 * get the package from Builder, which makes it once for a library, so levels can refer to the menu
 * before Build has run.
 */
using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Platform;
using Quintar.UI;
using Quintar.Visuals;
using Quintar.World;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>The main menu: the title over the valley, and after the first click an envelope with the choices on it.</summary>
sealed partial class TitleScreen
{
    // Where the camera looks from once the choices are up, so that Korve and Fenk stand clear of them.
    const float CameraPan = -20f;

    static readonly Var<SceneObject> Choices = Given<SceneObject>("choices");

    readonly ContentLibrary library;
    readonly Stationery kit;
    readonly PackageBuilder package;
    readonly SceneObject canvas;

    TitleScreen(ContentLibrary library)
    {
        (this.library, kit, package) = (library, new(library), Builder(library));
        // The order is below WindowOrder, 20, so that the chapters and collection windows lie over
        // the menu.
        canvas = Screen(package.Stage.Child("Title screen"), order: 10);
    }

    /// <summary>For levels to lead back to; it may be asked for before the menu is described.</summary>
    public static ScenePackage Package(ContentLibrary library) => Builder(library).Package;

    /// <param name="firstLevel">Where a new story begins.</param>
    public static ScenePackage Describe(ContentLibrary library, ScenePackage firstLevel)
    {
        new TitleScreen(library).Build(firstLevel);
        return Package(library);
    }

    /// <summary>
    /// The name is the key under which the library keeps the builder: the first call makes it, and
    /// later calls get the same one with whatever has been added to it.
    /// </summary>
    static PackageBuilder Builder(ContentLibrary library) => library.Once(nameof(TitleScreen), () => library.Package(
        QuorvelManager.MainMenuPackage,
        SystemProcessingOrderScriptable.Of(typeof(StateSystem), typeof(GameObjectTagSystem), typeof(FadeToBlackSystem), typeof(SoundSystem),
            typeof(SharedMaterialPropertyBlockSystem), typeof(GraphSystem)),
        Mix.Mixer));

    /// <summary>
    /// Runs through once, with no repeat: after the choices have come up and the music has changed,
    /// it does not go back to the title tune.
    /// </summary>
    static Script Tune() => new("Menu music", Sequence(
        Music.CrossFade(Music.Menu["title"]),
        WaitFor(new GameObjectIsActive { gameObject = Choices }, Music.CrossFade(Music.Menu["browse"], 0.5f))));

    void Build(ScenePackage firstLevel)
    {
        // The camera comes from the valley and is needed below, where MainMenu takes its transform
        // to move it.
        var camera = TitleValley.Add(library, package);
        var (logo, prompt) = (Logo(), Prompt());
        var choices = canvas.Panel("Choices").Object.With(new SafeArea());
        var (tags, seals) = Envelope(choices);
        // The two pans lie equally far from the midpoint of Korve and Fenk. That midpoint is (0.2
        // - 1.1) / 2 * 5 = -2.25, and -20 and 15.5 are each 17.75 away from it. The black image
        // lets the pointer through, so it does not stop clicks on what it covers.
        canvas.Add(new MainMenu
        {
            parentCanvas = UIRect.Of(canvas),
            tapToPlayCanvasGroup = prompt,
            safeAreaCanvasGroup = choices.Add(new CanvasGroup()),
            cameraTransform = camera.Transform,
            cameraPan = CameraPan,
            cameraPanFromRight = TitleValley.PanOpposite(CameraPan),
            soundOnTap = Sfx.Paper.Definition(),
            logo = logo,
            logoRect = logo.Rect,
            blackScreen = canvas.Panel("Black").Object.Add(new Image { CatchesPointer = false }),
        });
        // Moves the logo's holder and not the logo, whose own rect MainMenu has. Each mover then
        // has a transform to itself, and neither overwrites the other.
        canvas.Add(new MainMenuParallaxManager
        {
            parallaxElements = [new() { rectTransform = logo.Rect.Parent!, parallaxFactor = 0.3f }],
        });
        // Tags stand in the order in which they are made, so the story's come above the album's.
        StoryChoices(tags, firstLevel);
        AlbumChoices(tags);
        SettingsChoice(seals);
        package.Stage.Child("Music").Run(Tune(), Choices.Is(choices));
        package.Pools(SaveWindows.Conflict(library), 1).Pools(Mix.AddressOf(Mix.InterfaceSource), 2);
    }

    // The menu slides the logo within its holder.
    Image Logo()
    {
        // The holder has no size: it is only a point 365 above the middle of the screen.
        var holder = canvas.Panel("Title").Pinned(Alignment.Center, (0f, 365f), Vector2.Zero);
        return Picture(holder, "Logo", kit.Atlas.Sprite("logo", Logotype.Draw));
    }

    /// <summary>
    /// Gives back the group and not the text, as MainMenu takes a CanvasGroup for the prompt. The
    /// group does not block the pointer, so a click on the words reaches what is behind them.
    /// </summary>
    CanvasGroup Prompt()
    {
        var prompt = canvas.Panel("Prompt").Pinned(Alignment.Bottom, (0f, 44f), (1200f, 80f));
        var words = library.Text("Menu/Begin", "Click to open the post", "Haz clic para abrir el correo", AsEs,
            "Clique para abrir a correspondência", "انقر لفتح البريد");
        // The words are pale and lie straight on the landscape, so the dark shadow keeps them
        // legible where it is bright.
        Text(prompt, "Words", words, HeadingSize, color: Ink.Paper, style: FontStyle.Italic).ShadowColor = Ink.Night.WithAlpha(0.7f);
        return prompt.Object.Add(new CanvasGroup { BlocksPointer = false });
    }

    /// <summary>Gives a column for up to four tags, and a row for seals below it. What is not used closes up.</summary>
    (StackLayout Tags, StackLayout Seals) Envelope(SceneObject parent)
    {
        // Before the slight turn it reaches from 690 to 150 left of the middle, and its top is at
        // 235, below the logo's point at 365.
        var envelope = kit.Envelope(parent, "Envelope", (540f, 730f)).Pinned(Alignment.Center, (-420f, -130f)).Turned(1.5f);
        // The row is 460 wide: the words take 320, the gap 18 and the stamp 112, which makes 450.
        // Widening one of them leaves only 10 to spare.
        var head = envelope.Row("Address", 18f).Pinned(Alignment.Top, (0f, -40f), (460f, 124f));
        var address = library.Text("Menu/Address", "To the far bank,\nby hand", "A la otra orilla,\nen mano",
            "A la otra orilla,\nen propia mano",
            "À outra margem,\nem mãos", "إلى الضفة الأخرى،\nيُسلَّم باليد");
        Text(head, "Words", address, BodySize, Alignment.Left, Ink.PostBlue.Darker(), FontStyle.Italic).Sized((320f, 110f));
        var stamp = kit.Stamp(head, "Stamp", (112f, 124f), Ink.SealRed).Turned(-4f);
        Picture(stamp, "Horn", kit.Icon(Glyph.Horn), Ink.Paper).Filling(StampMargin + 6f);

        // The margin of 170 clears the address row, which starts 40 down and is 124 high, and so
        // ends at 164. A taller address needs a larger margin here.
        var column = envelope.Column("Contents", 14f).Filling(new(30f, 30f, 30f, 170f));
        var (tags, seals) = (column.Column("Tags", 10f), column.Row("Seals", 26f));
        column.Widths = column.Heights = ChildSizing.Fit;
        return (tags, seals);
    }
}
