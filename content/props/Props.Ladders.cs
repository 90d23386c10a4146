using Quintar.Interaction;
using Quintar.Movement;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Props
{
    /// <summary>How far a ladder stands from the edge of the ground that it leads up to.</summary>
    public const float LadderClearance = 0.32f;

    const float RailsAboveTop = 0.7f, HangBack = 0.1f;

    /// <summary>A ladder up to a terrain's end, which is to its right; or to its left, with <paramref name="way"/> -1.</summary>
    public static Ladder Ladder(this Level level, SplineTerrain bottom, SplineTerrain top, int way = 1, string name = "Ladder")
    {
        var edge = top.WendleSpline.PositionAt(way > 0 ? 0f : 1f);
        var prop = bottom.Stand(name, edge.x - way * LadderClearance);
        var ladder = prop.AsLadder(bottom, top, way * (Motions.ClimbAdvance - HangBack), Repertoire.MiddleLedge, HangBack);

        // Counted from the top, so that what is over goes into the ground.
        var reach = edge.y - prop.Transform.Position.y + RailsAboveTop;
        for (var below = Maths.CeilToInt(reach); below > 0; below--)
        {
            var isTop = below == 1;
            ladder.parent.Part(level, isTop ? "ladder top" : "ladder", (_, _) => LadderSegment(isTop), (0f, reach - below, below * 0.001f));
        }
        prop.Child("Rungs", (0f, reach / 2f)).Underfoot(Sfx.Ladder, (0.3f, reach - RailsAboveTop));
        prop.Lights(ladder.parent.GetAllInChildren<Renderer>());
        return ladder;
    }

    /// <summary>A ladder that is drawn up out of reach until something else is used.</summary>
    public static Ladder FoldingLadder(this Level level, SplineTerrain bottom, SplineTerrain top, Interactable releasedBy, int way = 1)
    {
        var ladder = level.Ladder(bottom, top, way, "Folding ladder");
        var bounce = Curve.Through((0f, 0f), (0.3f, 0.25f), (0.55f, 1f), (0.72f, 0.93f), (0.88f, 1f), (1f, 1f));
        ladder.Object.With(new FoldedLadder { _ladder = ladder, animationCurve = bounce, verticalOffset = 0.12f, horizontalOffset = 0.07f })
            .Run(
            WhenUsed("Folding ladder",
                before: Do(new FoldLadder { ladder = Own<FoldedLadder>() }, Open(false)),
                change: Do(Wait(24), Sfx.Ladder.Play(), Unfold(0.9f), Open(true)),
                after: Do(Unfold(0.02f), Open(true))),
            Cause.Is(releasedBy));
        return ladder;

        static UnfoldLadder Unfold(float seconds) => new() { ladder = Own<FoldedLadder>(), duration = seconds };
        static SetLadderAvailability Open(bool available) => new() { ladder = Own<Ladder>(), available = available };
    }

    static Cutout LadderSegment(bool isTop)
    {
        var (rails, wood) = (isTop ? 0.96f : 1.02f, Ink.Ochre);
        return new Cutout(0.018f)
            .Strip("M-0.22,0.17 h0.44 M-0.22,0.5 h0.44" + (isTop ? "" : " M-0.22,0.83 h0.44"), wood.Darker(0.14f), 0.06f)
            .Fill(Box(-0.27f, -0.02f, 0.08f, rails + 0.02f, isTop ? 0.03f : 0f) +
                Box(0.19f, -0.02f, 0.08f, rails + 0.02f, isTop ? 0.03f : 0f), wood)
            .Fill(Oval(-0.23f, 0.17f, 0.013f) + Oval(0.23f, 0.17f, 0.013f) + Oval(-0.23f, 0.5f, 0.013f) + Oval(0.23f, 0.5f, 0.013f),
                Ink.Leather);
    }
}
