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

    List<SceneObject> Stamps => field ??= StampRow();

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
    /// pause button in the other corner. Gives the stamp of each, switched off. The stamps stay when the plane is down: it goes
    /// back to the checkpoint of the last of them, so nothing that they show is lost.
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

        return stamps;
    }
}
