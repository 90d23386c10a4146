using Quintar.Cinematics;
using Quintar.Engine.Audio;
using Quintar.Engine.Cameras;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.MiniGames;
using Quintar.UI;
using Quintar.World;
using static Quintar.MiniGames.MusicalGameplayMaster;

namespace Quintar.Walkthrough;

/// <summary>
/// Through the sleeping town to the chime, where the second round is lost once; then the finale, the credits and the menu.
/// </summary>
sealed class Bells : Route
{
    /// <summary>How far behind the ring a newcomer taps, who waits to see it close; and one who knows the tune.</summary>
    const float Beat = 0.6f, Reaction = 0.3f, HumanSlip = 0.16f;

    /// <summary>How far, in units of the notes' canvas, a note may travel to where it is due: the room of a bell and a quarter.</summary>
    const float NearItsBell = 1.25f * 1.22f * 108f;

    public override string Package => "SP_Level04_Bells";

    static MusicalGameplayMaster Master => Scenes.Find<MusicalGameplayMaster>()!;
    static MusicalGameplayTimeline Peal => Scenes.Find<MusicalGameplayTimeline>()!;
    static MusicalNote? NextNote => Scenes.Find<MusicalNoteKeys>()!.NextNote;

    public override void Play(Player player)
    {
        CrossTheTown(player);

        // Back from the end of the street, a step to the right of the rope and facing it, with Fenk beside: E is for the rope.
        player.Use();
        LetTheFirstRoundGo(player);
        player.Use("Bell rope", -0.6f);
        RingRound(player, 1);
        player.Expect(Master.currentDifficulty == Difficulty.HARD).Wait(1.6f).Step("the town wakes");
        LoseTheRound(player);
        player.Use("Bell rope", -0.6f);
        RingRound(player, 2);
        RingRound(player, 3);
        player.Wait(1.9f).Step("confetti").Watch();
        SeeTheCredits(player);
    }

    static void CrossTheTown(Player player)
    {
        player.Wait(1.5f).Step("the far bank").RunPast(11f).Step("the gate");
        player.GoTo(21f).Use().Until(() => player.Reads("Snore")).Wait(0.4f).Step("all asleep");
        // Along the gallery to its end, with Fenk come up behind: he leaves the parcel there in sight.
        player.GoTo(32.7f).Push(1f).Steer((0f, 1f)).Until(() => player.Position.y > 3.8f).Stop().GoTo(37.5f).Wait(2f)
            .Step("along the gallery").Expect(!DrawnAt(player.Find("Fenk")).Overlaps(DrawnAt(player.Find("Object_Lantern"))),
                "the parcel clear of Fenk");
        player.Use("Object_Lantern").Finish().Step("the gallery");
        player.WalkPast(38.2f).Until(() => player.Position.y < 0.1f).Land().RunPast(50f).Step("the postbox");
        // Right on past the square, as if the street went on: at its end he is shown the way back.
        player.Use("Object_Handbell").Finish().RunPast(76f).Stop().Wait(0.6f).Step("the street's end")
            .Expect(player.Shows("Lesson BackToTheSquare"));
        player.JumpFromTheEnd(76.6f, way: 1f, "the end of the street");
        player.GoTo(65.3f).Wait(1f).Step("the square");
    }

    static void RingRound(Player player, int round)
    {
        player.Until(() => Peal.PlayableDirector is { IsPlaying: true } playing && playing.Name == $"Round {round}");
        // One who cannot hear the band's count-in still reads which round this is, and how many there are.
        player.ReadsSlip($"Round {round}", $"Round {round} of 3", 0f).Step($"round {round} begins");
        var (hero, fenk) = (player.Hero, player.Find("Fenk"));
        // Wherever the notes come from, none of them passes over the ringer or the dog.
        void Clear() => player.Expect(LiveNotes().All(note => !(
            note.selfRect.ScreenRect.Overlaps(DrawnAt(hero)) || note.selfRect.ScreenRect.Overlaps(DrawnAt(fenk)))),
            $"the notes of round {round} clear of Korve and Fenk");
        if (round == 2) TakeABreak(player.Wait(0.5f));
        for (var rung = 1; AwaitNote(player, nearness: 0.8f, Clear) is { } note; rung++)
        {
            if (rung is 2 or 12) player.Step($"round {round}, note {rung}");
            // It comes in beside its own bell, where the eye already is, not from the edges of the picture.
            var (from, to) = (OrderOf(note).originPoint, OrderOf(note).destinationPoint);
            player.Expect(Vector2.Distance(from, to) <= NearItsBell,
                $"the notes of round {round} near their bells, not one from {from} to {to}");
            // A later round shows the card of when to ring at its start, which comes at once after the cheers, and then puts it
            // away, also when it is taken up again after it was lost.
            var roundTime = Peal.PlayableDirector!.Time;
            if (round > 1 && rung == 1)
                player.Expect(player.Shows("Lesson KeepTime"), $"the card of when to ring as round {round} begins");
            if (round > 1 && roundTime > 5.6)
                player.Expect(!player.Shows("Lesson KeepTime"), $"no card of when to ring later in round {round}");
            if ((round, rung) is (3, 6)) TakeABreak(player);
            player.Until(() => NearnessOf(note) >= 1f, meanwhile: Clear);
            ExpectOnTheBeat(player, round);
            if ((round, rung) is (1, 3) or (1, 4) or (1, 9)) player.Wait(Reaction);
            if ((round, rung) is (1, 5)) player.Wait(HumanSlip);
            Hit(player, note).Expect(IsHeard(round, "bells") || rung == 1);
        }
    }

    static void TakeABreak(Player player)
    {
        player.Type(Key.Escape);
        var time = Peal.PlayableDirector!.Time;
        player.Wait(3f).Expect(Peal.PlayableDirector.Time == time).Hold(Key.Escape, true).Wait(0.02f).LetGo();
    }

    /// <summary>One note is a little early and the next too early; the layer comes back with the third; then he gives up.</summary>
    static void LoseTheRound(Player player)
    {
        player.Until(() => NextNote is not null);
        Hit(player, AwaitNote(player, 0.88f)!);
        Tap(player, AwaitNote(player, 0.78f)!).Wait(0.1f).Step("too early").Wait(0.22f).Expect(!IsHeard(2, "bells"));
        Tap(player, AwaitNote(player, 1f)!).Wait(0.1f).Expect(MathF.Abs(Source(2, "bells")!.Time - Source(2, "band")!.Time) < 0.005f);

        player.Until(() => Master.currentDifficulty == Difficulty.EASY).Wait(0.6f).Step("the lanterns go out");
        // The loss is said at once, and nothing of a won round is seen with it.
        player.Until(() => player.Shows("Hint RoundLost") || player.Shows("Slip Round lost"), 10f)
            .ReadsSlip("Round lost", "The round is lost!", 2f).Step("lost")
            .Expect(!player.Shows("Woken by round 2"), "the second round's townsfolk still asleep");
        player.Until(CharacterState.Idle).Wait(2f).Step("try again")
            .Expect(NextNote is null && !IsHeard(2, "band") && player.Position.x < 62.5f && !player.Shows("Woken by round 2"));
    }

    /// <summary>A newcomer who does not know what to do lets the notes pass. The card that says what Space does goes with the round.</summary>
    /// <remarks>
    /// The camera has come to rest on the chime before the first note shows, so that he need not find it in a moving picture. Each
    /// note that he lets pass answers with red rays that close in on it, drawn over its face; he can see a note close before he
    /// must ring it. The first round gives him half its notes to find the beat before it is lost, and it ends before his eyes: the
    /// card goes and the chime stands still a moment before the curtain. Back at the checkpoint he has already found the rope, so
    /// the hint that he is given after a while is when to ring, not where.
    /// </remarks>
    static void LetTheFirstRoundGo(Player player)
    {
        var (card, camera) = (player.Find("Lesson KeepTime"), Scenes.Find<CameraDirector>()!.Transform);
        var (moved, was, missed, red) = (Time.Now, camera.Position, 0, new HashSet<MusicalNote>());
        void Watch()
        {
            if (Vector3.Distance(camera.Position, was) > 0.001f) moved = Time.Now;
            was = camera.Position;
            foreach (var note in Scenes.FindAll<MusicalNote>())
            {
                if (note.Object.ActiveInHierarchy && note.noteView.OverrideSprite == note.noteRedSprite) missed += red.Add(note) ? 1 : 0;
                else red.Remove(note);
            }
        }
        Player Watching(float seconds)
        {
            var until = Time.Now + seconds;
            return player.Until(() => Time.Now >= until, meanwhile: Watch);
        }

        player.Until(() => card.ActiveInHierarchy, 8f, Watch);
        Watching(0.3f).Step("the first card");
        // The card is up, and has had time to be read, before the first note shows.
        var since = Time.Now - 0.3f;
        player.Until(() => NextNote is not null, meanwhile: Watch);
        var shown = Time.Now;
        player.Expect(Time.Now - since >= 1.5f, $"the card up for 1.5 s before the first note, not {Time.Now - since:0.00} s");
        player.Expect(shown - moved >= 2f, $"the camera at rest 2 s before the first note shows, not {shown - moved:0.00} s");
        var first = NextNote!;
        var warning = OrderOf(first).noteTime * Time.FixedStep;
        player.Expect(warning >= 2f, $"the first note seen for 2 s before its beat, not {warning:0.00} s");
        player.Until(() => first.noteView.OverrideSprite == first.noteRedSprite, meanwhile: Watch);
        Watching(0.2f).Step("a note let pass")
            .Expect(first.feedbackImage.Color.a > 0.2f && first.feedbackImage.Transform.SiblingIndex > first.globalView.Transform.SiblingIndex,
                "the miss's rays over the note")
            .Expect(moved < shown, "the camera still while the first note closes");
        player.Until(() => !Peal.PlayableDirector!.IsPlaying, meanwhile: Watch);
        player.Expect(missed >= 8, $"the first round lost at the 8th miss in a row, not at miss {missed}");
        player.Wait(0.6f).Step("the round is lost")
            .Expect(player.State is CharacterState.GrabingHigh or CharacterState.GrabingLow && !player.Shows("Show KeepTime"),
                "the card gone while he is still at the rope");
        player.Until(CharacterState.Idle, 30f).Wait(1f)
            .Step("not yet").Expect(!card.ActiveInHierarchy).Expect(player.Shows("Hint RoundLost"), "a word that the round is lost");
        player.Wait(20.5f).Step("a hint").Expect(player.Shows("Hint Beat1") && !player.Shows("Hint Chime1"));
    }

    static IEnumerable<MusicalNote> LiveNotes() =>
        Scenes.FindAll<MusicalNote>().Where(note => note.Object.ActiveInHierarchy && note.globalView.Alpha > 0.1f);

    static Rect DrawnAt(SceneObject figure)
    {
        var pictures = figure.GetAllInChildren<Renderer>().Where(picture => picture.IsActiveAndEnabled).ToList();
        var bounds = pictures[0].Bounds;
        foreach (var picture in pictures) bounds.Encapsulate(picture.Bounds);
        var (low, high) = (Player.PixelOf(bounds.Min), Player.PixelOf(bounds.Max));
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    static void SeeTheCredits(Player player)
    {
        player.Wait(6f).Step("credits").Until(() => player.Find("Close credits").Get<Button>()!.IsUsable, seconds: 60f).Wait(0.6f);
        // The level's pause button is still there under the veil: the close button covers it, rather than standing beside it.
        var (close, pause) = (UIRect.Of(player.Find("Close credits")).ScreenRect,
            UIRect.Of(Scenes.FindAll<Button>().Find(button => button.Name == "Pause" && button.Object.ActiveInHierarchy)!).ScreenRect);
        player.Expect(close.Contains(pause.Min) && close.Contains(pause.Max - Vector2.One), "the pause button under the close button");
        if (player.UsesKeys) player.Type(Key.Escape);
        else player.Click("Close credits");
        var events = TitleScreen.Open(player).Game.Platform.Sdk.Telemetry.Events;
        player.Expect(events.Count(sent => $"{sent["event"]}" == "game.inGame.GameComplete") == 1);

        // The story is told: nothing is left to continue, the question before quitting does not say that it is kept, and a new one
        // asks before the old one is given up.
        player.Expect(!TitleScreen.CanContinue(player)).Click("Quit").Wait(0.3f).Step("quit after the end")
            .Expect(TitleScreen.QuitSays(player, SaysWhereContinueGoesOn.Where.Nowhere), "no round said to be kept").Click("Stay")
            .Click("New game").Wait(0.3f).Step("told to the end")
            .Expect(player.Find("Start over?").ActiveInHierarchy).Click("Keep");
    }

    /// <summary>Null once the round is over.</summary>
    static MusicalNote? AwaitNote(Player player, float nearness, Action? meanwhile = null)
    {
        player.Until(() => !Peal.PlayableDirector!.IsPlaying || (NextNote is { } note && NearnessOf(note) >= nearness), meanwhile: meanwhile);
        return NextNote;
    }

    static Player Hit(Player player, MusicalNote note) => Tap(player, note).Expect(note.noteView.OverrideSprite == note.noteGreenSprite);

    static Player Tap(Player player, MusicalNote note) =>
        player.UsesKeys ? player.Type(Key.Space) : player.Click(note.selfRect.ScreenRect.Center);

    /// <summary>The ring closes as a beat, or the half of one, comes out of the device.</summary>
    static void ExpectOnTheBeat(Player player, int round)
    {
        var off = MathF.IEEERemainder(Source(round, "band")!.Time - (float)AudioOutput.Latency, Beat / 2f);
        player.Expect(MathF.Abs(off) < 0.03f, $"the note on the beat, not {off:0.000} s off it");
    }

    static TapNoteCommand OrderOf(MusicalNote note) => note.Get<Blackboard>()!.GetVariable<TapNoteCommand>("noteCommand")!.value;

    static float NearnessOf(MusicalNote note) => note.Get<Blackboard>()!.GetVariable<float>("noteRatio")!.value;

    static bool IsHeard(int round, string part) => Source(round, part) is not null;

    static AudioSource? Source(int round, string part) =>
        Scenes.FindAll<AudioSource>()
            .Find(source => source is { IsPlaying: true, Volume: > 0.5f } && source.Clip?.Name == $"Peal {round} {part}");
}
