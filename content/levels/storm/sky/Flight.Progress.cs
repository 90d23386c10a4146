using Quintar.Engine.Animation;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

sealed partial class Flight
{
    /// <summary>A postmark for each checkpoint of the flight: two for each stretch, at its start and half-way.</summary>
    const int Postmarks = 4;

    static readonly Vector2 PostmarkSize = (58f, 58f);

    /// <summary>
    /// From one postmark to the next. They stand two by two, a row for each stretch: a row of all four reached under the cards at
    /// the top of a screen of 4:3, whose sides leave less room beside a card than at 16:9.
    /// </summary>
    const float MarkPitch = 72f;

    /// <summary>The word under the postmarks that the plane is down, and that it goes on from the last of them.</summary>
    static readonly Var<SceneObject> Setback = Given<SceneObject>("setback");

    List<SceneObject> Stamps => field ??= StampRow();

    /// <summary>
    /// Says under the postmarks for a few seconds that the plane is down. The stamps stay: the plane goes back to the checkpoint of
    /// the last of them, so nothing that they show is lost, and a row that emptied as it fell read as all of the flight lost.
    /// </summary>
    static Tree SayItIsDown() => Sequence(Do(Deactivate(Setback)), Do(Activate(Setback)));

    /// <summary>Stamps the postmarks of the checkpoints that a stretch has passed, each once its own checkpoint is reached.</summary>
    void StampsAlong(TimelineBuilder timeline, int stretch, double seconds)
    {
        for (var mark = 0; mark <= 2 * stretch + 1 && mark < Postmarks; mark++)
        {
            timeline.Show(Stamps[mark], mark == 2 * stretch + 1 ? seconds / 2 : 0, seconds);
        }
    }

    /// <summary>
    /// Empty postmarks in the top corner where reading starts, on every screen above where the plane may go, and away from the
    /// pause button in the other corner. Gives the stamp of each, switched off.
    /// </summary>
    List<SceneObject> StampRow()
    {
        var kit = new Stationery(Level.Library);
        var row = Sky.Child("Postmarks").With(new UIRect(), new Canvas { SortingOrder = -60 }, new CanvasScaler());
        Hud.KeptOutOfThePause(row);
        var ring = Hazards.Icon(Level, "postmark", paper => paper.Line(Oval(0f, 0f, 0.4f), Ink.Paper.WithAlpha(0.8f), 0.06f));
        var press = new ControllerBuilder("Postmark", 0f).States(Clips.Once("Press",
            (0f, pose => pose.Scale("Stamp", 1.8f)), (0.14f, pose => pose.Scale("Stamp", 0.92f)), (0.22f, pose => pose.Scale("Stamp", 1f))))
            .Build();
        var stamps = new List<SceneObject>();
        for (var i = 0; i < Postmarks; i++)
        {
            var mark = row.Child($"Postmark {i + 1}");
            mark.Pinned(Alignment.TopLeft, (36f + MarkPitch * (i % 2), -30f - MarkPitch * (i / 2)), PostmarkSize);
            mark.Add(new Image { Sprite = ring, CatchesPointer = false });
            var inked = mark.Child($"Postmark {i + 1} inked").With(new UIRect(), new Animator { Controller = press }).Inactive();
            UIRect.Of(inked).Stretch();
            kit.Stamp(inked, "Stamp", PostmarkSize * 0.8f, Ink.SealRed).Turned(-8f + 5f * i);
            stamps.Add(inked);
        }

        // Pressed on like a stamp, and gone again once the plane has been flying for a moment.
        var said = new ControllerBuilder("Setback", 0f).States(Clips.Once("Say",
            (0f, pose => pose.Scale("Words", 1.4f)), (0.14f, pose => pose.Scale("Words", 0.96f)), (0.22f, pose => pose.Scale("Words", 1f)),
            (3.8f, pose => pose.Scale("Words", 1f)), (4f, pose => pose.Scale("Words", 0f)))).Build();
        var setback = row.Child("Setback").With(new UIRect(), new Animator { Controller = said }).Inactive();
        setback.Pinned(Alignment.TopLeft, (30f, -30f - MarkPitch * (Postmarks / 2 - 1) - PostmarkSize.y - 8f), (700f, 80f));
        // A slip of paper, as the notes are, for white words on the sky were missed. It is pressed on from its end at the edge, so
        // that growing it never takes it past the edge of the screen.
        var slip = kit.Sheet(setback, "Words", Stationery.Manila.Lighter(0.5f)).Filling();
        slip.Rect.Pivot = (0f, 0.5f);
        slip.Object.Add(new UI.ReadingSide());
        Stationery.Text(slip, "Text", Level.Library.Text("Flight/Down", "Down! Again from the last postmark",
            "¡Derribados! Otra vez desde el último matasellos", AsEs, "Abatidos! De novo desde o último carimbo",
            "سقطنا! نعود إلى آخر ختم"), 38f, Alignment.Left, style: FontStyle.Bold).Filling(new(22f, 8f));
        Values.Add(Setback.Is(setback));

        return stamps;
    }
}
