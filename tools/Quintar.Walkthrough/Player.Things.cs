using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.UI;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class Player
{
    public bool Carries(string item) => Loop.Inventories().GetInventoryBuffer(Hero).GetFirstItemWithName(item, out _);

    /// <summary>Fails for anything that the album promises in a package and that has not been collected.</summary>
    public void HasFoundAllOf(string package)
    {
        var finds = CollectibleDatabase.Instance!.AllData().Where(entry => entry.scenePackage?.Name == package).ToList();
        var ids = finds.Select(entry => entry.id).Concat(finds.SelectMany(entry => entry.scenePackage!.DiariesIds));
        foreach (var id in ids) Expect(Saves.Progression.HasCollectible(id), $"to have found {id}");
    }

    /// <summary>Whether the balloon with that picture is up.</summary>
    public bool Reads(string picture) =>
        Scenes.FindAll<Balloon>().Exists(balloon => balloon.Name.StartsWith(picture, StringComparison.Ordinal));

    /// <summary>
    /// Whether the picture of the last frame shows a piece of the interface that is a sheet of paper: most of its area as light as
    /// paper, so neither black, nor faded out, nor under something darker. A window may be up, and reached by the pointer, while
    /// nothing of it is seen.
    /// </summary>
    public bool SeesPaper(UIRect piece)
    {
        const int Across = 24;
        var (picture, area, light) = (game.Picture(), piece.ScreenRect, 0);
        for (var column = 0; column < Across; column++)
        {
            for (var row = 0; row < Across; row++)
            {
                var pixel = area.Min + area.Size * new Vector2((column + 0.5f) / Across, (row + 0.5f) / Across);
                if (pixel.x < 0f || pixel.y < 0f || pixel.x >= picture.Width || pixel.y >= picture.Height) continue;
                var color = picture[(int)pixel.x, (int)pixel.y];
                if (0.299f * color.r + 0.587f * color.g + 0.114f * color.b >= 0.8f) light++;
            }
        }
        return light * 2 >= Across * Across;
    }

    /// <summary>
    /// Whether the card of that lesson, up, prints a cap for every key that works the action in the map now in use: a card that
    /// names one key of several leaves a player who holds another thinking that it does nothing.
    /// </summary>
    public bool NamesEveryKeyOf(string card, string action)
    {
        var caps = Find(card).Transform.GetAllInChildren<Transform>().Where(each => each.Parent?.Name == "Keys").Select(each => each.Name);
        var bound = InputPlayer.First?.CurrentMap?.Actions.FirstOrDefault(each => each.Name == action)?.Bindings
            .Select(binding => binding switch { EdgeBinding edge => edge.Path, ControlBinding control => control.Path, _ => "" })
            .Where(path => path.StartsWith("keyboard/", StringComparison.Ordinal)).Select(path => path["keyboard/".Length..]).ToList();
        return Shows(card) && bound is [_, ..] && bound.All(caps.Contains);
    }

    /// <summary>Whether the card of that lesson is up, or that hint, by the name of its texts.</summary>
    public bool Shows(string card) => Find(card).ActiveInHierarchy;

    /// <summary>
    /// Sees the slip that says what has just happened pressed on within half a second, with these words or their translation, and
    /// still up after so many seconds, through any blink of the curtain.
    /// </summary>
    public Player ReadsSlip(string name, string words, float seconds = 3f)
    {
        var slip = Find($"Slip {name}");
        bool Up() => slip.ActiveInHierarchy && slip.Transform.Find("Words")!.LocalScale.x > 0.5f;
        Until(Up, 0.5f, what: $"the slip \"{name}\" up");
        // In another language, in words of its own.
        var said = slip.GetInChildren<Engine.UI.Label>()!.Text;
        Expect(game.Options.Language == "en" ? said == words : said.Length > 0 && said != words, $"the slip to say \"{words}\", not \"{said}\"");
        ClearOfCards(slip, name);
        var until = Time.Now + seconds;
        return Until(() => Time.Now >= until, seconds + 1f, () =>
        {
            Expect(Up(), $"the slip \"{name}\" still up");
            ClearOfCards(slip, name);
        }, "the slip read");
    }

    /// <summary>
    /// Waits until the note of that name is up and readable: faded all the way in and not giving way to play. A note is read only
    /// then; one that has just come is still nearly transparent.
    /// </summary>
    public Player ReadsNote(string note, float seconds = 5f) => Until(() => Readability(note) > 0.9f, seconds,
        what: $"the note \"{note}\" readable");

    /// <summary>How opaque that note is drawn, through every group of the screen that it lies in: 0 while it is not up.</summary>
    public float Readability(string note)
    {
        var paper = Find(note);
        if (!paper.ActiveInHierarchy || paper.GetInParents<KeepsClearOfPlay>()?.IsGivingWay == true) return 0f;
        var alpha = 1f;
        for (var at = paper.Transform; at is not null; at = at.Parent)
        {
            if (at.Object.Get<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        }
        return alpha;
    }

    /// <summary>A slip lies below the card of a lesson and clear of the notes, at any shape of screen, so that both can be read.</summary>
    void ClearOfCards(SceneObject slip, string name)
    {
        var words = UIRect.Of(slip.Transform.Find("Words")!.Object).ScreenRect;
        foreach (var each in Scenes.FindAll<Transform>())
        {
            var paper = each.Name.StartsWith("Lesson ", StringComparison.Ordinal) ? each.GetInParents<KeepsClearOfPlay>()?.Object
                : each.Name.StartsWith("Hint ", StringComparison.Ordinal) ? each.Object : null;
            if (paper is null || paper.GetInParents<KeepsClearOfPlay>()?.IsGivingWay == true) continue;
            Expect(!UIRect.Of(paper).ScreenRect.Overlaps(words), $"the slip \"{name}\" clear of \"{each.Name}\"");
        }
    }

    /// <summary>Whether the card of that lesson is up where nothing in play lies under it, so that it has no need to fade.</summary>
    public bool ShowsClearly(string card) => Shows(card) && Find(card).GetInParents<KeepsClearOfPlay>()?.IsGivingWay != true;

    /// <summary>
    /// Whether the first of the two is drawn over the second where they meet on the screen: every part of it is nearer. A character
    /// is its figure, without the shadow at its feet.
    /// </summary>
    public bool DrawnOver(string front, string back) => Depths(front).Max() < Depths(back).Min();

    IEnumerable<float> Depths(string name)
    {
        var thing = Find(name);
        var forward = Camera.Main!.Forward;
        return thing.GetInChildren<Engine.Animation.Skeleton>() is { } figure ? [Vector3.Dot(figure.Transform.Position, forward)]
            : thing.GetAllInChildren<Renderer>().Select(part => Vector3.Dot(part.Transform.Position, forward));
    }

    /// <summary>Pushes up (1) or down (-1) until something comes of it, as at a ladder or a gate.</summary>
    public Player Push(float way) => Steer((0f, way)).Until(() => State != CharacterState.Idle, 2f).Wait(0.1f).LetGo();

    /// <summary>Waits until whatever he is doing is done.</summary>
    public Player Finish(float seconds = 15f) =>
        Until(() => State != CharacterState.Idle, 2f).Until(CharacterState.Idle, seconds).Wait(0.15f);

    /// <summary>Clicks the object of that name where it is drawn, or presses E: a click uses what it falls on.</summary>
    public Player UseOn(string name)
    {
        if (UsesKeys) return Use();
        var pictures = Find(name).GetAllInChildren<Renderer>();
        var drawn = pictures[0].Bounds;
        foreach (var picture in pictures) drawn.Encapsulate(picture.Bounds);
        return LetGo().Click(PixelOf(drawn.Center));
    }

    /// <summary>
    /// Stops well short of the object of that name, on its left and facing it, or with a positive offset a little past it, and lets
    /// Fenk come to heel at his back; then uses what is at hand, and expects him to go and use that object, not to pet the dog.
    /// </summary>
    public Player UseFromAfar(string name, float offset = -2.4f)
    {
        var x = Find(name).Transform.Position.x;
        GoTo(x + offset - 1.6f).Wait(0.5f).WalkPast(x + offset).Stop().Wait(2f).Use();
        Until(() => State is not (CharacterState.Idle or CharacterState.Walking or CharacterState.Turning), 4f);
        return Expect(State != CharacterState.Petting, $"{name} used from {MathF.Abs(offset)} off, not Fenk petted");
    }

    /// <summary>Goes to the object of that name, or so far to its right, and uses it.</summary>
    public Player Use(string name, float offset = 0f) => GoTo(name, offset).Use();
}
