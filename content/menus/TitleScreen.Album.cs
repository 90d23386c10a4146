using Quintar.Engine.UI;
using Quintar.Tasks;
using Quintar.UI;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

// The ways into the chapters and the collection, which come from the menu's pools.
sealed partial class TitleScreen
{
    const int WindowOrder = 20;

    static readonly Var<Button> Opener = Given<Button>("opener");
    static readonly Var<SceneObject> WindowTemplate = Given<SceneObject>("template"), UnreadMark = Given<SceneObject>("unreadMark");
    static readonly Var<SceneObject> Window = new("window");

    // A window shows the saves that it was opened on, so it is shut when they change.
    static Script OpensAWindow()
    {
        var shut = State("Shut");
        var opening = State("Opening", Sequence(
            Do(Sfx.Paper.Play(), new GetGameObjectFromPool { _originalPrefab = WindowTemplate, _outInstance = Window }), Wait(2)));
        var open = State("Open");
        var shutting = State("Shutting", Sfx.Back.Play(), new ReturnGameObjectToPool { _instance = Window });
        shut.To(opening, Clicked(Opener));
        opening.To(open);
        open.To(shutting, SavesChanged()).To(shutting, Not(new GameObjectIsActive { gameObject = Window }));
        shutting.To(shut);
        return new("Opens a window", new Machine(shut));
    }

    static Script MarksTheUnread() => new("Marks the unread", Repeat(Sequence(
        new ConfigureCollectiblesButton { button = Opener, notificationIcon = UnreadMark }, Wait(1), WaitFor(SavesChanged()))));

    void AlbumChoices(StackLayout tags)
    {
        var chapters = kit.Tag(tags, "Chapters", library.Text("Menu/Chapters", "Chapters", "Capítulos", AsEs, "Capítulos", "الفصول"));
        new ChaptersWindow(library).Build(WindowOf(chapters));

        var collection = kit.Tag(tags, "Collection", CollectionWindow.Name(library));
        new CollectionWindow(library, WindowOf(collection)).Build();
        // On the paper, which turns round in Arabic, so that the star stays on the corner away from the tag's hole. It keeps within
        // the tag's width, or on the side near the envelope's edge it sits on the striped border, and stands no higher than the gap
        // above the tag, or it would lie on the tag above.
        var mark = kit.Badge(collection.TargetGraphic!);
        mark.Pinned(Engine.Text.Alignment.TopRight, (-8f, 2f));
        package.Stage.Child("Unread").With(new MainMenuCollectiblesButton { _button = collection, _notification = mark })
            .Run(MarksTheUnread(), Opener.Is(collection), UnreadMark.Is(mark));
    }

    /// <summary>An empty screen that the button opens.</summary>
    SceneObject WindowOf(Button button)
    {
        var address = $"menus/{button.Name} window";
        var window = Stationery.Screen(library.Template(address), WindowOrder);
        package.Pools(address, 1);
        package.Stage.Child($"Opens {window.Name}").Run(OpensAWindow(), Opener.Is(button), WindowTemplate.Is(window));
        return window;
    }
}
