using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.UI;
using Quintar.World;

namespace Quintar.Walkthrough;

// The hero goes by the shadows alone, as a player must.
sealed partial class Storm
{
    /// <param name="waits">Whether he also stands a while beside the craters among the aimed shells.</param>
    static void CrossTheShelling(Player player, bool waits = false)
    {
        // Past the postbox the first shadows are explained, at the foot of the screen, before any has grown.
        player.RunPast(68f).Until(() => player.Shows("Hint Shelling"), 2f, what: "the shadows explained")
            .Expect(Shadows("bomb shadow").All(shadow => shadow.Grown < 0.5f), "the shadows explained before one is grown").Step("explained");
        player.GoTo(77f).Until(() => Shadows("bomb shadow").Any(shadow => MathF.Abs(shadow.X - 77f) < 1f && shadow.Grown > 0.85f),
                meanwhile: () => IsAtTheFoot(player, "Hint Shelling"))
            .Step("shadow overhead");
        StartAgain(player, at: 67f, "Shelled", "A shell burst on you!");

        // A newcomer does as the hint says: he waits beside the first shadow, and once it has burst runs on, a moment late, and
        // does not stop until the first stretch is behind him.
        player.GoTo(75.4f).Until(() => Grown(77f) > 0.9f, 10f).Until(() => Grown(77f) == 0f, 3f).Wait(0.4f)
            .Until(() => player.Position.x > 92f, 8f, () => player.Steer((1f, 0f)).Expect(IsOnHisFeet(player))).LetGo();

        Cross(player, 84f, "shelling");
        Cross(player, 106f, "wave of shells");

        // Caught by the second half of the wave, he starts again between its halves, not before the first.
        player.Until(() => player.Position.x > 110.5f, 10f, () => player.Steer((WayThroughShells(player.Position.x), 0f)));
        player.Until(() => !IsOnHisFeet(player), 10f, () => player.Steer((Maths.Sign(112.2f - player.Position.x), 0f)));
        StartAgain(player, at: 109f, "Shelled", "A shell burst on you!");

        Cross(player, 116f, "second wave");
        // Among the aimed shells he waits beside the craters, as the hint says, halfway between each two: the gun that leads him
        // never brings one down on him there, nor any shadow under him. One aimed as he came may still land a step away.
        foreach (var x in waits ? (ReadOnlySpan<float>)[126.5f, 131.5f, 136.5f] : [])
        {
            Cross(player, x - 0.6f, "aimed shells");
            var until = Time.FrameCount + Maths.RoundToInt(12f / Time.FixedStep);
            player.GoTo(x).Stop().Until(() => Time.FrameCount > until, 15f, () => player
                .Expect(IsOnHisFeet(player), $"on his feet, waiting at {x} beside the craters")
                .Expect(!Shadows("bomb shadow").Any(shadow => shadow.Grown > 0.1f && MathF.Abs(shadow.X - player.Position.x) < UnderFoot),
                    $"no shadow growing under him as he waits at {x}"));
        }
        Cross(player, 131f, "aimed shells");
        Cross(player, 144f, "through");
    }

    /// <summary>How near his middle a shell's shadow reaches under his feet: its oval at its widest, and half of him.</summary>
    const float UnderFoot = 1.15f + 0.3f;

    static void Cross(Player player, float x, string picture) =>
        // The last stretch goes by chance, and may cost him another try.
        player.Until(() => player.Position.x > x, 90f, () =>
        {
            player.Steer((WayThroughShells(player.Position.x), 0f)).Expect(IsOnHisFeet(player) || player.Position.x > 118f);
            IsAtTheFoot(player, "Hint Shelling");
            IsAtTheFoot(player, "Hint Shelling1");
        }).Step(picture);

    /// <summary>A note, while it is up, is at the foot of the screen, and nothing in play makes it fade.</summary>
    static void IsAtTheFoot(Player player, string note)
    {
        if (!player.Shows(note)) return;
        var piece = player.Find(note).GetInParents<KeepsClearOfPlay>()!;
        player.Expect(UIRect.Of(piece.Object).AnchorMax.y < 0.5f && !piece.IsGivingWay, $"the note {note} clear at the foot");
    }

    /// <summary>
    /// Does as the hint says and no more, with a player's lag: runs on, stops beside any shadow that he has seen growing just ahead
    /// for as long as the lag, and runs again as long after it has burst. He sees one once it is plain, a third grown: a faint
    /// speck on the road is not seen at a glance. Gives whether he got through to a place without being knocked down.
    /// </summary>
    static bool FollowsTheHint(Player player, float lag, float until, ShellWatch? watch = null)
    {
        const float beside = 2.6f, plain = 0.33f;
        var (waitingFor, goAt, knocked, lagFrames) = ((float?)null, 0, false, Maths.RoundToInt(lag / Time.FixedStep));
        var seenSince = new Dictionary<int, int>();
        player.Until(() => player.Position.x > until || (knocked |= !IsOnHisFeet(player)), 40f, () =>
        {
            watch?.Observe();
            var x = player.Position.x;
            var shadows = Shadows("bomb shadow").Where(shadow => shadow.Grown >= plain).Select(shadow => shadow.X).ToList();
            foreach (var gone in seenSince.Keys.Where(key => !shadows.Exists(at => Maths.RoundToInt(at) == key)).ToList()) seenSince.Remove(gone);
            foreach (var at in shadows) seenSince.TryAdd(Maths.RoundToInt(at), Time.FrameCount);
            if (waitingFor is { } shell && Grown(shell) == 0f) (waitingFor, goAt) = (null, Time.FrameCount + lagFrames);
            if (waitingFor is null && Time.FrameCount >= goAt)
            {
                waitingFor = shadows.Where(at => at - x is > 0.8f and < beside && Time.FrameCount - seenSince[Maths.RoundToInt(at)] >= lagFrames)
                    .Cast<float?>().FirstOrDefault();
            }
            player.Steer(waitingFor is null && Time.FrameCount >= goAt ? Vector2.Right : Vector2.Zero);
        });
        player.LetGo();
        return !knocked;
    }

    /// <summary>
    /// Times the shells at the craters: how long before its burst each shadow was plain, a third grown, and how long each crater then
    /// stayed clear of any shadow.
    /// </summary>
    sealed class ShellWatch(params float[] craters)
    {
        const float Plain = 0.33f;
        readonly Dictionary<float, int> plainSince = [], burstAt = [];
        readonly HashSet<float> growing = [];

        public float LeastWarning { get; private set; } = float.PositiveInfinity;
        public float LeastClear { get; private set; } = float.PositiveInfinity;

        /// <summary>After a return, which takes every shadow away unburst.</summary>
        public void Forget()
        {
            plainSince.Clear();
            burstAt.Clear();
            growing.Clear();
        }

        public void Observe()
        {
            var now = Time.FrameCount;
            foreach (var crater in craters)
            {
                // Only a shadow seen from its beginning is timed.
                var grown = Grown(crater);
                if (grown is > 0f and < Plain) growing.Add(crater);
                if (grown >= Plain && growing.Remove(crater)) plainSince.TryAdd(crater, now);
                if (grown > 0f && burstAt.Remove(crater, out var burst)) LeastClear = MathF.Min(LeastClear, (now - burst) * Time.FixedStep);
                if (grown == 0f && plainSince.Remove(crater, out var since))
                {
                    LeastWarning = MathF.Min(LeastWarning, (now - since) * Time.FixedStep);
                    burstAt[crater] = now;
                }
            }
        }
    }

    /// <summary>Runs on unless a shell would land on him, and otherwise waits, or backs out from under one.</summary>
    static float WayThroughShells(float x)
    {
        // From a shadow's first showing to its burst, and a little after, in seconds.
        const float clearance = 1.6f, run = 4.2f, shadowed = 2.3f, blast = 0.34f;
        var shadows = Shadows("bomb shadow").ToList();
        bool IsSafe(float way) => shadows.TrueForAll(shadow =>
            MathF.Abs(x + way * run * (1f - shadow.Grown) * shadowed - shadow.X) > clearance
            && MathF.Abs(x + way * run * (1f - shadow.Grown) * (shadowed + blast) - shadow.X) > clearance);
        return IsSafe(1f) ? 1f : IsSafe(0f) ? 0f : IsSafe(-1f) ? -1f : 1f;
    }

    static void OutrunTheWhirlwind(Player player)
    {
        player.RunPast(157f).LetGo().Wait(3f).Step("whirlwind");
        StartAgain(player, at: 151f, "Struck by debris", "Debris from the whirlwind fell in its shadow, on you!");

        player.RunPast(157f);
        gapsMeasured = 0;
        Dodge(player, until: 182f).Step("debris");
        Dodge(player, until: 221f).RunPast(230f);
        Dodge(player, until: 268f).Step("more debris");
        Dodge(player, until: 315f);
        // Korve stands in a gap at every volley: a look along the road that never finds one has not looked.
        player.Expect(gapsMeasured > 0, "a gap between debris shadows measured on the screen at least once in the chase");
    }

    static int gapsMeasured;

    static Player Dodge(Player player, float until)
    {
        // He goes for a gap only a second after its volley's shadows are whole, as one who takes a second to see them.
        var (chase, watch, seen) = (player.Find("Chase is on"), new DebrisWatch(player), int.MaxValue);
        player.Until(() => player.Position.x > until || !chase.ActiveSelf, meanwhile: () =>
        {
            watch.Observe();
            var shadows = Scenes.FindAll<SpriteRenderer>().Where(shadow => shadow.Object.Name == "Debris shadow"
                && shadow.Color.a * shadow.Transform.LocalScale.x > 0.02f).ToList();
            var whole = shadows.Count > 0 && shadows.TrueForAll(shadow => shadow.Transform.LocalScale.x >= 0.999f);
            seen = whole ? Math.Min(seen, Time.FrameCount) : int.MaxValue;
            var way = Time.FrameCount - seen >= Maths.RoundToInt(1f / Time.FixedStep)
                ? WayThroughDebris(player.Position.x, player.Find("Chase").Transform.Position.x) : 0f;
            player.Steer((way, 0f)).Expect(IsOnHisFeet(player), "on his feet in the chase, going for a gap a second after the shadows are whole");
        });
        Console.WriteLine($"debris shadows whole at least {watch.LeastWarning:0.00} s before they land; narrowest gap shown {watch.NarrowestGap:0.00}");
        return player.Expect(watch.LeastWarning >= 1.5f, $"every debris shadow whole 1.5 s before its piece lands, not {watch.LeastWarning:0.00} s")
            .Expect(watch.NarrowestGap >= DebrisWatch.Passable,
                $"every gap between debris shadows that the screen shows wide enough to run into, not {watch.NarrowestGap:0.00}");
    }

    /// <summary>
    /// Times each debris shadow from the moment that it is whole to its piece's landing, and, whenever the shadows of a volley are
    /// all whole, looks along the road on the screen for the gaps between them: a gap that is shown must take Korve with room to spare.
    /// </summary>
    sealed class DebrisWatch(Player player)
    {
        /// <summary>His width and a third of a unit either side, in units.</summary>
        public const float Passable = 0.7f + 2f * 0.3f;

        /// <summary>Half of what each of them covers of the road, his own shadow on it included, in units.</summary>
        const float KorveHalfWidth = 0.7f, FenkHalfWidth = 0.75f;

        /// <summary>Narrower runs than this, in units, are the edges of drops.</summary>
        const float Seam = 0.06f;

        readonly Dictionary<SpriteRenderer, int> wholeSince = [];
        readonly HashSet<SpriteRenderer> looked = [], growing = [];

        public float LeastWarning { get; private set; } = float.PositiveInfinity;
        public float NarrowestGap { get; private set; } = float.PositiveInfinity;

        public void Observe()
        {
            var now = Time.FrameCount;
            var shown = Scenes.FindAll<SpriteRenderer>()
                .Where(shadow => shadow.Object.Name.StartsWith("Debris shadow", StringComparison.Ordinal)
                    && shadow.Color.a * shadow.Transform.LocalScale.x > 0.02f).ToList();
            foreach (var gone in wholeSince.Keys.Where(shadow => !shown.Contains(shadow)).ToList())
            {
                LeastWarning = MathF.Min(LeastWarning, (now - wholeSince[gone]) * Time.FixedStep);
                wholeSince.Remove(gone);
            }
            growing.RemoveWhere(shadow => !shown.Contains(shadow));
            looked.RemoveWhere(shadow => !shown.Contains(shadow));

            // Only a shadow seen from its beginning is timed.
            foreach (var shadow in shown)
            {
                if (shadow.Transform.LocalScale.x < 0.999f) growing.Add(shadow);
                else if (growing.Remove(shadow)) wholeSince.TryAdd(shadow, now);
            }

            if (shown.Count > 1 && shown.TrueForAll(shadow => shadow.Transform.LocalScale.x >= 0.999f) && !shown.TrueForAll(looked.Contains))
            {
                looked.UnionWith(shown);
                LookAlongTheRoad(shown);
            }
        }

        void LookAlongTheRoad(List<SpriteRenderer> shadows)
        {
            var (shot, centres) = (Desktop.Screenshot.Take(), shadows.Select(shadow => shadow.Transform.Position).OrderBy(at => at.x).ToList());
            var (from, to) = (Player.PixelOf(centres[0]), Player.PixelOf(centres[^1]));
            var unit = Player.PixelOf(centres[0] + Vector3.Right).x - from.x;
            // Korve and Fenk stand on the road too, each as wide as he is drawn, give or take.
            var standing = Scenes.FindAll<Transform>().Where(each => each.Name == "Fenk" && each.Object.ActiveInHierarchy)
                .Select(dog => (At: Player.PixelOf(dog.Position).x, HalfWidth: FenkHalfWidth * unit))
                .Append((At: Player.PixelOf(player.Position).x, HalfWidth: KorveHalfWidth * unit)).ToList();
            var row = Maths.RoundToInt(from.y);
            // Runs along the road of shadow (true) and of what is warm (false), the road and the rims; where they stand, neither. A drop
            // of rain is a thin run of either, and it goes to the run before it.
            var runs = new List<(bool? Dark, int Length)>();
            for (var x = Math.Max(0, Maths.RoundToInt(from.x)); x <= Math.Min(shot.Width - 1, Maths.RoundToInt(to.x)); x++)
            {
                var pixel = shot[x, row];
                bool? dark = standing.Exists(figure => MathF.Abs(x - figure.At) < figure.HalfWidth)
                    ? null
                    : pixel.Luminance < 0.25f || pixel.r - pixel.b < 0.12f;
                if (runs.Count > 0 && runs[^1].Length < (runs[^1].Dark is true ? 0.2f : Seam) * unit && runs[^1].Dark is not null
                    && dark is not null && runs.Count > 1 && runs[^2].Dark == dark)
                {
                    // The thin run before this pixel was a drop: it joins its neighbours.
                    runs[^2] = (dark, runs[^2].Length + runs[^1].Length);
                    runs.RemoveAt(runs.Count - 1);
                }
                if (runs.Count > 0 && runs[^1].Dark == dark) runs[^1] = (dark, runs[^1].Length + 1);
                else runs.Add((dark, 1));
            }

            // One who stands wholly within the road stands in its gap, and the gap is measured across him; where he stands at the
            // edge of a shadow, what he hides could be either, and that gap is not measured.
            for (var i = runs.Count - 2; i >= 1; i--)
            {
                if (i + 1 < runs.Count && runs[i].Dark is null && runs[i - 1].Dark is false && runs[i + 1].Dark is false)
                {
                    runs[i - 1] = (false, runs[i - 1].Length + runs[i].Length + runs[i + 1].Length);
                    runs.RemoveRange(i, 2);
                }
            }
            for (var i = 1; i + 1 < runs.Count; i++)
            {
                if (runs[i].Dark is false && runs[i - 1].Dark is true && runs[i + 1].Dark is true)
                {
                    NarrowestGap = MathF.Min(NarrowestGap, runs[i].Length / unit);
                    gapsMeasured++;
                }
            }
        }
    }

    /// <summary>Makes for the nearest lane that has no shadow on it.</summary>
    static float WayThroughDebris(float x, float frame)
    {
        var shadows = Shadows("Debris shadow").ToList();
        var gap = Enumerable.Range(-2, 6).Select(lane => frame + 1.6f * lane - x)
            .Where(offset => shadows.TrueForAll(shadow => MathF.Abs(x + offset - shadow.X) > 1f)).DefaultIfEmpty().MinBy(MathF.Abs);
        return MathF.Abs(gap) < 0.25f ? 0f : Maths.Sign(gap);
    }

    /// <summary>How far the shadow of a shell at a place has grown; 0 when there is none.</summary>
    static float Grown(float x) => Shadows("bomb shadow").Where(shadow => MathF.Abs(shadow.X - x) < 1f).Select(shadow => shadow.Grown)
        .DefaultIfEmpty().Max();

    static bool IsOnHisFeet(Player player) => player.State != CharacterState.Hit;

    static IEnumerable<(float X, float Grown)> Shadows(string name) => Scenes.FindAll<SpriteRenderer>()
        .Where(shadow => shadow.Object.Name.StartsWith(name, StringComparison.Ordinal)
            && shadow.Color.a * shadow.Transform.LocalScale.x > 0.02f)
        .Select(shadow => (shadow.Transform.Position.x, shadow.Color.a));
}
