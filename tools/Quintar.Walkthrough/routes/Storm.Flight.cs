using Quintar.UI;
using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.Input;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.MiniGames;

namespace Quintar.Walkthrough;

sealed partial class Storm
{
    const float Home = -3.5f;

    static Player ComeToTheField(Player player) => player.Watch().Wait(0.5f).Step("airfield").Use("Object_Goggles").Finish();

    /// <summary>Climbs aboard as a newcomer at a step ladder would, by pushing up; or with a tap.</summary>
    static void TakeOff(Player player, bool pushingUp = false)
    {
        player.GoTo("Plane steps", -1f).Wait(0.6f).Step("Orvil");
        // Just past the steps, facing Orvil with the steps at his back, the card is up, and Up takes them.
        if (pushingUp)
        {
            player.WalkPast(player.Find("Plane steps").Transform.Position.x + 1.3f).Stop().Wait(0.6f)
                .Expect(player.Shows("Lesson Board") && player.Hero.Transform.LocalScale.x > 0f).Push(1f);
        }
        else player.Use();

        // A press on the curtain does not reach the game.
        player.Until(() => player.Hero.Name == "Plane").Wait(1.2f);
    }

    static void FlyOverTheRiver(Player player)
    {
        var pilot = new Pilot(player, "Over the river");
        // A newcomer who came aboard with Up held goes on holding it, and still reads the card over the plane. He then leaves the
        // stick alone until the first sign, and after it. The dash is taught before anything comes at the plane's height.
        // Then he makes for the top right corner, under the card's end, and the card neither fades nor leaves for the foot.
        pilot.Holds(2, (Home, 4.5f), "take-off").HasStamps(1).Reads("Fly").ReadsThroughout("Fly", 5.2, (7f, 4.5f), "in the corner")
            .Holds(6.4, (Home, 0f)).Reads("Fly")
            .Holds(7.4, (Home, 0f), "warning").Reads("Dash")
            .Holds(9.1, (9f, 0f), "against the sign").IsClearOfTheSigns().Reads("Dash").Holds(9.4, (Home, 0f), "geese")
            .HasHearts(3).Holds(12.3, (Home, 2.2f)).Holds(13.4, (Home, 0f), "balloon").Holds(16.5, (Home, 0f)).HasHearts(3).HasStamps(2);

        // Into the first gunner's sights, then the second's, then the flak.
        pilot.Holds(20.6, (Home, 0f), "gunner").LosesAHeart((Home, 0f)).Holds(22.2, (Home, 0f), "hit").HasHearts(2)
            .Holds(26, (Home, 2.4f)).HasHearts(1)
            .Holds(27, (Home, -4f), "over the shell's sign").IsClearOfTheSigns().Holds(27.9, (Home, 0f), "flak")
            .GoesDown("Shelled down", "Down! A shell burst by the plane.");

        pilot.Holds(17, (Home, 2.4f)).HasHearts(3).HasStamps(2).IsInStepWithTheMusic(since: 16).Dashes();
        pilot.Holds(22.8, (Home, 2.4f)).Holds(25, (Home, 0f), "two gunners").Holds(27, (Home, 0f)).Holds(29.2, (Home, -2.4f))
            .Holds(31.9, (Home, 0f)).HasHearts(3);
    }

    static void FlyBetweenTheFirstBolts(Pilot pilot) => pilot
        .Holds(4.2, (-1f, 0f), "charge").Holds(4.7, (-1f, 0f), "bolt").Holds(6.9, (Home, 0f))
        .Holds(9.9, (9f, 2f), "against the squall's sign").IsClearOfTheSigns()
        .Holds(11.6, (-6f, -4f), "squall").Holds(16.5, (-6f, -4f)).HasHearts(3);

    static void FlyOutOfTheStorm(Player player, Pilot pilot)
    {
        pilot.Holds(19, (-2f, 0f), "wall of lightning").Holds(20.3, (-2f, 0f)).Holds(22.6, (Home, 2f)).Holds(23.9, (Home, 0f), "skeins")
            .Holds(25.9, (Home, 3.4f)).Holds(26.6, (-7f, 3.4f)).Holds(29.4, (-7f, -3f)).Holds(31.3, (0.5f, -1f), "last bolts").HasHearts(3)
            .SawEveryBoltComing();
        // Escape at once, as a player who wants a breather would: it pauses as soon as the game can.
        player.LetGo().Until(() => player.Hero.Name == "Korve" && player.Position.x > 50f).Type(Key.Escape)
            .Until(() => Scenes.Find<UI_InGame>()!.IsPaused, 3f).Wait(0.3f).Step("paused in the hay").Type(Key.Escape)
            .Wait(0.2f).Expect(!Scenes.Find<UI_InGame>()!.IsPaused);
        player.Wait(3f).Step("down in the hay");
    }

    /// <summary>Flies one stretch by the clock of its timeline.</summary>
    sealed class Pilot(Player player, string leg)
    {
        readonly GameplayTimeline timeline = player.Find(leg).Get<GameplayTimeline>()!;

        bool IsFlying => timeline.PlayableDirector.IsPlaying;

        double Clock => timeline.PlayableDirector.Time;

        /// <summary>Makes for a place, measured from the middle of the screen, and stays there until a time.</summary>
        public Pilot Holds(double until, Vector2 place, string? picture = null)
        {
            player.Until(() => Clock >= until, meanwhile: () => MakeFor(place), what: $"at {until} s of \"{leg}\"");
            if (picture is not null) player.Step(picture);
            return this;
        }

        /// <summary>
        /// Waits for the last hit, and for the stretch to begin again. A slip names what brought the plane down while it falls, and
        /// goes; the postmarks stay stamped all the while.
        /// </summary>
        public void GoesDown(string slip, string words)
        {
            var stamped = Enumerable.Range(1, 4).Count(mark => player.Find($"Postmark {mark} inked").ActiveInHierarchy);
            player.LetGo().Until(() => !IsFlying, 3f, bolts.Observe).ReadsSlip(slip, words, 0.4f).Step("going down");
            HasStamps(stamped);
            player.Until(() => IsFlying, 5f, meanwhile: () => HasStamps(stamped).bolts.Observe())
                .Expect(Says($"Slip {slip}"), $"the slip \"{slip}\" still up as the plane flies again");
            IsSparedFor(2f);
            player.Until(() => !Says($"Slip {slip}"), 4f, what: $"the slip \"{slip}\" gone");
        }

        /// <summary>
        /// Once the stretch flies again after a loss, and the curtain has opened, nothing can strike the plane for a while, wherever
        /// the player steers it: there is time to see the sky before anything in it can hurt.
        /// </summary>
        public Pilot IsSparedFor(float seconds)
        {
            var hits = new List<HitSystem>();
            player.Loop.GetSystems(hits);
            var (layer, curtain) = (player.Hero.Layer, Scenes.FindAll<FadeToBlack>(includeInactive: true)[0]);
            player.Until(() => IsFlying && curtain.image.Color.a == 0f, 5f, bolts.Observe, "the stretch flying again in sight");
            var (from, until) = (Clock, Clock + seconds);
            player.Until(() => Clock >= until, seconds + 1f, () =>
            {
                bolts.Observe();
                player.Expect(!hits[0].Threatens(layer), $"nothing able to strike the plane {Clock - from:0.00} s after \"{leg}\" flew again, at {Clock:0.00} s");
            });
            return this;
        }

        bool Says(string word) => player.Shows(word) && player.Find(word).Transform.Find("Words")!.LocalScale.x > 0.5f;

        /// <summary>So many of the postmarks of the flight's checkpoints are stamped, the first ones.</summary>
        public Pilot HasStamps(int stamped)
        {
            var marks = Enumerable.Range(1, 4).Select(mark => player.Find($"Postmark {mark} inked").ActiveInHierarchy).ToList();
            player.Expect(marks.SequenceEqual(Enumerable.Range(0, 4).Select(mark => mark < stamped)),
                $"{stamped} postmarks stamped at {Clock:0.0} s of \"{leg}\", not {string.Join(" ", marks)}");
            return this;
        }

        /// <summary>
        /// Holds a place until a hit, and sees the heart that it cost torn off: it tumbles away from where the last heart hung, behind
        /// the plane.
        /// </summary>
        public Pilot LosesAHeart(Vector2 place)
        {
            var skin = Picture.Skin;
            player.Until(() => Picture.Skin.Split(',')[0] != skin.Split(',')[0], 5f, () => MakeFor(place), "a hit").Wait(0.3f);
            var tail = player.Hero.Transform.Position.x;
            var torn = Scenes.FindAll<ParticleEmitter>().Where(emitter => emitter.Object.Name.StartsWith("P_Torn heart", StringComparison.Ordinal))
                .SelectMany(emitter => Enumerable.Range(0, emitter.ParticleCount).Select(i => emitter.WorldPositionOf(emitter.Particles[i])))
                .ToList();
            player.Expect(torn.Count == 1 && torn[0].x < tail - 1f, $"one heart torn off behind the plane at {Clock:0.0} s, not {torn.Count}");
            return this;
        }

        /// <summary>It has so many hearts left, whether or not it is blinking after a hit.</summary>
        public Pilot HasHearts(int hearts)
        {
            var skin = Picture.Skin;
            player.Expect(skin.Split(',')[0] == $"{hearts} hearts", $"{hearts} hearts at {Clock:0.0} s of \"{leg}\", not {skin}");
            return this;
        }

        /// <summary>Like <see cref="Holds"/>, and the plane is drawn in every frame meanwhile, through any blink after a hit.</summary>
        public Pilot StaysInSight(double until, Vector2 place)
        {
            player.Until(() => Clock >= until, what: $"at {until} s of \"{leg}\"", meanwhile: () =>
            {
                MakeFor(place);
                player.Expect(Picture.Object.ActiveInHierarchy && Picture.Enabled, $"the plane drawn at {Clock:0.00} s of \"{leg}\"");
            });
            return this;
        }

        /// <summary>Like <see cref="Holds"/>, and the card of a lesson is read meanwhile, in every frame, where it belongs.</summary>
        public Pilot ReadsThroughout(string lesson, double until, Vector2 place, string picture)
        {
            var card = player.Find($"Lesson {lesson}");
            var piece = card.GetInParents<KeepsClearOfPlay>()!;
            var postmarks = Enumerable.Range(1, 4).Select(mark => UIRect.Of(player.Find($"Postmark {mark}"))).ToArray();
            player.Until(() => Clock >= until, what: $"at {until} s of \"{leg}\"", meanwhile: () =>
            {
                MakeFor(place);
                player.Expect(card.ActiveInHierarchy && !piece.IsGivingWay && UIRect.Of(piece.Object).AnchorMin.y > 0.5f,
                    $"the card \"{lesson}\" up, clear, at the top, at {Clock:0.00} s of \"{leg}\"");
                var sheet = piece.Area;
                foreach (var postmark in postmarks)
                {
                    player.Expect(!postmark.ScreenRect.Overlaps(sheet),
                        $"the card \"{lesson}\" {sheet}, with its margin, clear of the postmark {postmark.ScreenRect} at {Clock:0.00} s of \"{leg}\"");
                }
            });
            player.Step(picture);
            return this;
        }

        Skeleton Picture => player.Hero.GetInChildren<Skeleton>(includeInactive: true)!;

        /// <summary>The card of a lesson is up, and nothing has faded it.</summary>
        public Pilot Reads(string lesson)
        {
            var card = player.Find($"Lesson {lesson}");
            var faded = card.GetInParents<KeepsClearOfPlay>()?.IsGivingWay == true;
            player.Expect(card.ActiveInHierarchy && !faded, $"the card \"{lesson}\" up at {Clock:0.0} s of \"{leg}\"");
            return this;
        }

        /// <summary>The whole plane is on the screen, and no sign at an edge covers any of it.</summary>
        public Pilot IsClearOfTheSigns()
        {
            var camera = Camera.Main!;
            var plane = Enclosed(player.Hero.GetAllInChildren<Renderer>(), renderer =>
                renderer is ParticleEmitter ? null : PlayOnScreen.OnScreen(camera, renderer.Bounds));
            player.Expect(plane.XMin >= 0f && plane.YMin >= 0f && plane.XMax <= Screen.Width && plane.YMax <= Screen.Height,
                $"the plane {plane} on a screen of {Screen.Size} at {Clock:0.0} s of \"{leg}\"");
            var signs = Scenes.FindAll<Flight_WarningSign>();
            player.Expect(signs.Count > 0, $"a sign up at {Clock:0.0} s of \"{leg}\"");
            foreach (var sign in signs)
            {
                var seen = Enclosed(sign.GetAllInChildren<Image>(), image => UIRect.Of(image.Object).ScreenRect);
                player.Expect(!seen.Overlaps(plane), $"the sign {seen} off the plane {plane} at {Clock:0.0} s of \"{leg}\"");
            }
            return this;
        }

        static Rect Enclosed<T>(List<T> parts, Func<T, Rect?> onScreen)
        {
            Rect? all = null;
            foreach (var part in parts)
            {
                if (onScreen(part) is not { } rect) continue;
                all = all is { } sofar ? Rect.FromMinMax(Vector2.Min(sofar.Min, rect.Min), Vector2.Max(sofar.Max, rect.Max)) : rect;
            }
            return all ?? throw new StuckException("nothing drawn where a plane or a sign should be");
        }

        public Pilot IsInStepWithTheMusic(double since)
        {
            var music = Scenes.FindAll<AudioSource>()
                .Find(source => source.IsPlaying && source.Clip?.Name.StartsWith("Storm ", StringComparison.Ordinal) == true);
            player.Expect(Clock < since + 3 && Math.Abs(music!.Time - Clock) < 0.1, $"the music at {Clock:0.00} s, not {music?.Time:0.00}");
            return this;
        }

        public void Dashes()
        {
            if (player.UsesKeys) player.LetGo().Type(Key.Space);
            else player.Use();

            var from = player.Position.x;
            player.Steer(Vector2.Right).Wait(0.2f).Expect(player.Position.x - from > 1.5f);
        }

        /// <summary>
        /// Every bolt that came down since this stretch began had shown its column plainly, at half its brightness or more, for long
        /// enough to be seen a second late and flown out of. Only a column seen from its beginning is timed.
        /// </summary>
        public Pilot SawEveryBoltComing()
        {
            Console.WriteLine($"each column of lightning plain at least {bolts.LeastWarning:0.00} s before its bolt");
            player.Expect(bolts.LeastWarning >= 1.5f, $"every column plain 1.5 s before its bolt, not {bolts.LeastWarning:0.00} s");
            return this;
        }

        readonly BoltWatch bolts = new();

        sealed class BoltWatch
        {
            static readonly int Opacity = ShaderProperty.Id("_Opacity");

            readonly HashSet<LightningAttack> dark = [];
            readonly Dictionary<LightningAttack, int> plainSince = [];
            readonly HashSet<LightningAttack> flashing = [];
            readonly PropertyBlock block = new();

            public float LeastWarning { get; private set; } = float.PositiveInfinity;

            public void Observe()
            {
                foreach (var column in Scenes.FindAll<LightningAttack>())
                {
                    column.haloOverlay.GetProperties(block);
                    var plain = column.haloOverlay.Enabled && block.GetFloat(Opacity) >= 0.5f;
                    if (column.flashOverlay.Enabled && flashing.Add(column) && plainSince.Remove(column, out var since))
                    {
                        LeastWarning = MathF.Min(LeastWarning, (Time.FrameCount - since) * Time.FixedStep);
                    }
                    if (!column.flashOverlay.Enabled) flashing.Remove(column);
                    if (!column.haloOverlay.Enabled && !column.flashOverlay.Enabled)
                    {
                        // Not charging, or the charge was taken away by a return.
                        plainSince.Remove(column);
                        dark.Add(column);
                    }
                    else if (plain && dark.Remove(column)) plainSince[column] = Time.FrameCount;
                }
            }
        }

        void MakeFor(Vector2 place)
        {
            bolts.Observe();
            static float Push(float gap) => MathF.Abs(gap) < 0.2f ? 0f : Maths.Sign(gap);

            // Letting go of the mouse after a short drag would be a click, and so a dash.
            var gap = place - (Vector2)player.Hero.Transform.LocalPosition;
            player.Steer(player.UsesKeys ? new(Push(gap.x), Push(gap.y)) : Vector2.ClampLength(gap * 2f, 1f) + Vector2.Right * 1e-3f);
        }
    }
}
