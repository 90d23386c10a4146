using Quintar.Engine.Animation;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.UI;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

sealed partial class Level
{
    /// <summary>
    /// Seconds that a slip stays up: through the moment of the mishap, the blink of the curtain, and a while of play again. A catch
    /// that was over in a second, with nothing to read, left players who could not say what had caught them.
    /// </summary>
    public const float SlipSeconds = 5f;

    /// <summary>Ticks from a mishap to the curtain, for a slip to be read in the scene where it happened.</summary>
    public const int TicksBeforeTheCurtain = 80;

    /// <summary>Over the closed curtain, so that it is read right through a return; and out of the pause.</summary>
    const int SlipOrder = 950;

    UIRect Slips => field ??= SlipsCanvas();

    /// <summary>
    /// A slip of paper at the top of the screen that says in a few bold words what has just happened, as notes are, but at once
    /// and for everyone, hints or none. Inactive; <see cref="Say"/> presses it on. Saying one takes any other slip off.
    /// </summary>
    /// <param name="advice">What to do differently: a note in the place of hints once play has begun again.</param>
    public SceneObject Slip(string name, Phrase words, Phrase? advice = null)
    {
        var slip = Slips.Object.Child($"Slip {name}").With(new UIRect(), new OnlyChild()).Inactive();
        // Below the cards of lessons and the notes, which may be up too.
        UIRect.Of(slip).Pin((0.5f, 1f), (0f, -265f), (1000f, 84f));
        var paper = new Stationery(Library).Sheet(slip, "Words", Stationery.Manila.Lighter(0.5f)).Filling();
        Stationery.Text(paper, "Text", words.Named(Library, $"Slips/{name}"), 38f, Alignment.Center, style: FontStyle.Bold)
            .Filling(new(22f, 8f));
        slip.Add(new Animator { Controller = SlipMotion });

        // The slip is taken down after its time, so that it can be watched for; the note comes once the curtain has opened again.
        // Said again while it is up, it is off for a tick, and its time begins again: a second mishap soon after the first was
        // otherwise taken down with the first one's time, unread.
        var (upTicks, noteAfter) = (Maths.RoundToInt(SlipSeconds / Time.FixedStep), TicksBeforeTheCurtain + 60);
        if (advice is null)
        {
            Direct($"After {name}", Repeat(WaitFor(IsActive(Shown), Sequence(While(IsActive(Shown), Do(Wait(upTicks))),
                Do(Deactivate(Shown))))), Shown.Is(slip));
            return slip;
        }
        Direct($"After {name}", Repeat(WaitFor(IsActive(Shown), Sequence(
                Select(While(IsActive(Shown), Do(Wait(noteAfter), Activate(Advice), Wait(upTicks - noteAfter))),
                    Do(Deactivate(Advice), Fail())),
                Do(Deactivate(Shown)), RunUntil(IsActive(Shown), Do(Wait(TicksOfHint))), Do(Deactivate(Advice))))),
            Shown.Is(slip), Advice.Is(Note($"After {name}", advice)));
        return slip;
    }

    static readonly Var<SceneObject> Shown = Given<SceneObject>("shown"), Advice = Given<SceneObject>("advice");

    /// <summary>Presses a slip on afresh, even one that is still up.</summary>
    public static Tree Say(Var<SceneObject> slip) => Sequence(Do(Deactivate(slip)), Do(Activate(slip)));

    /// <summary>Says what happened, lets the scene be seen a moment longer, and puts everything back at the last checkpoint.</summary>
    public static Tree TryAgain(Var<SceneObject> slip, int ticks = TicksBeforeTheCurtain) =>
        Sequence(Say(slip), Do(Wait(ticks)), TryAgain());

    // Pressed on like a stamp, and gone again once play has gone on for a moment.
    AnimatorController SlipMotion => Library.Once("slip", () => new ControllerBuilder("Slip", 0f).States(Clips.Once("Say",
        (0f, pose => pose.Scale("Words", 1.3f)), (0.14f, pose => pose.Scale("Words", 0.97f)), (0.22f, pose => pose.Scale("Words", 1f)),
        (SlipSeconds - 0.2f, pose => pose.Scale("Words", 1f)), (SlipSeconds, pose => pose.Scale("Words", 0f)))).Build());

    UIRect SlipsCanvas()
    {
        // Scaled as the cards and notes are, so that it lies below the card on a narrow screen as on a wide one. It is only read, as a
        // card is: a drag begun on it steers Korve as anywhere else in play.
        var canvas = Root.Child("Slips").With(new UIRect(), new Canvas { SortingOrder = SlipOrder, TakesPointers = false },
            new CanvasScaler { ReferenceSize = Stationery.Page });
        Hud.KeptOutOfThePause(canvas);
        return UIRect.Of(canvas);
    }
}
