using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

sealed partial class Level
{
    /// <summary>
    /// Puts everything back as it was at the last checkpoint, behind a blink of the curtain. Every object gets a
    /// <see cref="ResetCommand"/> just before, to let go of whatever moves it, and another after, to take stock.
    /// Run it from an object that the reset does not interrupt.
    /// </summary>
    public static Tree TryAgain() => AllOf(
        Race(Curtain.Blink(), Wait(60)),
        Do(Sfx.Failure.Play(), Wait(20), new SendResetCommandToAll(), Wait(1), new ReturnToCheckPoint(), new SendResetCommandToAll()));

    /// <summary>Makes a checkpoint the one to come back to, wherever the hero is.</summary>
    public static Tree Reach(Var<CheckPoint> checkPoint) => Race(
        new AddDataAction<CheckPointSaveData>()
            .Linking(nameof(CheckPointSaveData.savedCheckPoint), (BBParameter1<CheckPoint>)checkPoint), Wait(2));

    /// <summary>Where the level begins.</summary>
    public CheckPoint Start(SplineTerrain on, float x)
    {
        if (Hero is null) throw new ContentException($"{Package.Name} has a start before it has a hero: call {nameof(Starring)} first");
        Hero.On(on, x);
        return Mark("Start", on, x, savePoint: 0);
    }

    /// <summary>A place to come back to, once the hero has passed it.</summary>
    /// <param name="savePoint">With a number, the level can also be resumed here.</param>
    /// <param name="everyTime">For a place that is passed back and forth: it keeps what has been done since the last time.</param>
    public CheckPoint Checkpoint(SplineTerrain on, float x, int? savePoint = null, bool everyTime = false) =>
        Mark("Checkpoint", on, x, savePoint).ReachedWithin((1f, 3f), everyTime);

    /// <summary>
    /// Says that the way on at <paramref name="x"/> is shut until <paramref name="cause"/> has been used. Resumed at any save
    /// point beyond it, the level starts with it used, and whatever waits on it done, as the player left it.
    /// </summary>
    public T ShutUntil<T>(T cause, float x) where T : Interactable
    {
        var used = cause.Object.Add(new UsedBeforeSavePoints { interactable = cause });
        Beyond(x, point =>
        {
            point.Object.GetOrAdd<ResumedCheckPointElement>();
            used.savePoints.Add(point.LinkedSavePointIndex);
        });
        return cause;
    }

    /// <summary>
    /// Says that an item is given up before the way on at <paramref name="x"/>: resumed beyond it, the level has it in the
    /// inventory of <paramref name="holder"/>, or of whoever bears the tag <paramref name="holderTag"/> (for one in another
    /// scene), or, with neither, gone.
    /// </summary>
    public void SpentBefore(PickableObject item, float x, SceneObject? holder = null, string holderTag = "")
    {
        var spent = item.Object.Add(new SpentBeforeSavePoints { holder = holder, holderTag = holderTag });
        Beyond(x, point => spent.savePoints.Add(point.LinkedSavePointIndex));
    }

    /// <summary>
    /// Says that the hero is given an item where the level is worth saving, as at the end of a puzzle: once he holds it, the game
    /// saves at <paramref name="point"/>, and resumed there the level hands him <paramref name="item"/>, which is otherwise never
    /// seen. Whatever he used or gave up to earn it, mark as used or spent before that point.
    /// </summary>
    public void SavesOnceHeld(PickableObject item, CheckPoint point)
    {
        var index = point.LinkedSavePointIndex;
        item.Object.Inactive().Add(new SpentBeforeSavePoints { holder = Hero, savePoints = [index] });
        Direct($"Saves once {item.Object.Name} is held", Sequence(
            Do(FindTagged(FeatureTag.MAIN_CHARACTER, Holder), new GetInventoryBuffer { target = Holder, outInventoryBuffer = HoldersBag }),
            WaitFor(new HasItemWithName { target = HoldersBag, name = item.Object.Name }, Do(new SetSavePointIndex { savePointIndex = index }))));
    }

    static readonly Var<SceneObject> Holder = new("holder");
    static readonly Var<InventoryBuffer> HoldersBag = new("holdersBag");

    /// <summary>Once the level is whole, does something for each checkpoint where it can be resumed that lies beyond a place.</summary>
    void Beyond(float x, Action<CheckPoint> each) => Library.Finally(() =>
    {
        var beyond = Builder.Scenes.SelectMany(scene => scene.FindAll<CheckPoint>(includeInactive: true))
            .Where(point => point.LinkedSavePointIndex > 0 && point.Transform.Position.x > x);
        foreach (var point in beyond) each(point);
    });

    /// <summary>A place below the ground from which the hero is sent back, as soon as he reaches it.</summary>
    public SceneObject Pitfall(float x, float y, float width) =>
        Direct("Pitfall", Repeat(WaitFor(Sees("hero"), TryAgain(Fell, ticks: 0))), Fell.Is(FallSlip)).At((x, y - 2f)).WatchesHero((width, 4f));

    static readonly Var<SceneObject> Fell = Given<SceneObject>("fell");

    SceneObject FallSlip => field ??= Slip("Fell", new("You fell!", "¡Te has caído!", "Você caiu!", "لقد سقطت!"));

    CheckPoint Mark(string name, SplineTerrain on, float x, int? savePoint) =>
        Root.Child(name).On(on, x).AsCheckPoint(savePoint).Places(FeatureTag.MAIN_CHARACTER);
}
