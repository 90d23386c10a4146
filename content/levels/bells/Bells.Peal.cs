using Quintar.Cinematics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.MiniGames;
using Quintar.Tasks;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

// From the first pull on the rope to the menu. A round that is lost is rung again; those before it stand.
static partial class Bells
{
    static readonly Var<MusicalGameplayTimeline> Peal = Given<MusicalGameplayTimeline>("peal");
    static readonly Var<VqVirtualCamera> Shot = Given<VqVirtualCamera>("shot");
    static readonly Var<SceneObject> Ringer = Given<SceneObject>("ringer");
    static readonly Var<int> RoundsRung = new("roundsRung"), MissesInARow = new("missesInARow");
    static readonly Var<bool> Underway = new("underway");
    static readonly Var<SceneObject> Card = Given<SceneObject>("card"), LostNote = Given<SceneObject>("lostNote");

    static readonly Phrase RoundLost = new("Too many notes in a row were missed, so the round is lost. Take the rope to try again.",
        "Se fallaron demasiadas notas seguidas y la ronda se perdió. Toma la cuerda para intentarlo de nuevo.",
        "Muitas notas seguidas foram perdidas e a rodada acabou. Pegue a corda para tentar de novo.",
        "فاتتك نغمات كثيرة متتالية فضاعت الجولة. أمسك الحبل لتحاول من جديد.");

    /// <summary>Ticks from his taking the rope to the round's start, with the card up from the first of them.</summary>
    const int CountIn = 150;

    /// <summary>
    /// Misses in a row that lose the first round: half its notes. A newcomer is still finding the beat, and would otherwise lose it
    /// in its first seconds; the later rounds are lost after the chime's own count.
    /// </summary>
    const int LearningMisses = 8;

    /// <summary>Ticks from a lost round's last miss to the curtain: time for that miss's answer to fade, and to see the chime still.</summary>
    const int LostPause = 75;

    /// <summary>
    /// Ticks that a round's end waits for its last note to be judged: the widest window after a beat, and a tick. A round whose last
    /// miss came after its music had ended was cheered, and then said to be lost.
    /// </summary>
    const int LastJudgement = 20;

    static readonly Var<SceneObject> LostSlip = Given<SceneObject>("lostSlip");

    static void Conduct(Level level, Chime chime, SceneObject[] crowds, Cues cues)
    {
        var (credits, creditsValues) = EndCredits.Of(level);
        var woken = crowds.Select((crowd, i) => Given<SceneObject>($"crowd{i}")).ToArray();
        // Each round begins with its number, in the count-in of the first and after the cheers of the others.
        var numbers = crowds.Select((_, i) => Given<SceneObject>($"round{i}")).ToArray();
        Tree SayTheRound() => Try(Select([.. numbers.Select((number, i) => If(Equal(RoundsRung, i), Level.Say(number)))]));

        var prepare = State("Prepare", new InitMusicalTimeline { musicalGameplayTimeline = Peal });
        // After a lost round, a note says why it ended, from before the curtain until the rope is taken again or a while has passed.
        var wait = State("Wait for the ringer", Sequence(Do(Set(Underway, false), OfferRope(true)), Wait(Level.TicksOfHint),
            Do(Deactivate(LostNote))));
        // The card that says when to ring is up for a count-in before the first round's first note comes, and goes with that
        // round's timeline: newcomers lost the round while it was still fading in.
        var begin = State("Begin", Sequence(
            Do(Set(Underway, true), OfferRope(false), Activate(RopeTaken), Deactivate(LostNote), Music.Bells.To(Music.Silence), Wait(6),
                Tell(Ringer, Chime.Begin)),
            Try(If(Equal(RoundsRung, 0), Activate(Card))),
            SayTheRound(),
            Do(Wait(CountIn))));
        var ring = State("Ring", Set(MissesInARow, 0), new PlayMusicalGameplayTimelineAction { gameplayTimeline = Peal },
            Wait(LastJudgement));

        // The round ends where all can see it: the card that says what Space does goes at once, and the band stops with the last
        // note missed, in the dark, a moment before the curtain. Hushed twice: a note that is hit while the curtain falls brings the
        // bells back in.
        // A slip says so at once, before the note says why.
        var lost = State("Lost", Sequence(
            Do(Hush(), Deactivate(Card)), Level.Say(LostSlip), Do(Activate(LostNote), Wait(LostPause)), Level.TryAgain(), Hush(),
            Music.Bells.To("lanterns")));
        var cheers = State("Cheers", Sequence(
            Do(Hush(), Sfx.GreatBell.Play()),
            Select([.. woken.Select((crowd, i) => If(Equal(RoundsRung, i), Activate(crowd)))]),
            Do(Add(RoundsRung, 1), Wait(45), Sfx.Cheer.Play(), Wait(65)),
            SayTheRound()));
        var next = Junction("Next round");
        var ending = State("Ending", Sequence(
            Do(Tell(Ringer, Chime.Done), Sfx.Fanfare.Play(), Wait(110)),
            Finale.Describe(level).Play(),
            Do(new CollectFactsAndDiariesOfLevel(), Music.CrossFade(Music.Bells["finale"], speed: 0.4f)),
            credits,
            new EndLevel { scenePackage = TitleScreen.Package(level.Library), fadeVelocity = 1.2f, waitTimeInS = 1f }));

        prepare.To(wait);
        wait.To(begin, Props.Touched());
        begin.To(ring);
        ring.To(lost, All(Equal(RoundsRung, 0), AtLeast(MissesInARow, LearningMisses)))
            .To(lost, All(Not(Equal(RoundsRung, 0)), AtLeast(MissesInARow, chime.Master.failsToLose))).To(cheers);
        lost.To(wait);
        cheers.To(next);
        next.To(ring, new HasNextMusicalPhase { musicalGameplayTimeline = Peal }).To(ending);

        var machine = new Machine(prepare).Whenever(Told(Chime.Miss), Add(MissesInARow, 1)).Whenever(Chime.Rung, Set(MissesInARow, 0));
        chime.Rope.Object
            .Run(new Script("Peal", machine),
                [Peal.Is(chime.Peal), Ringer.Is(level.Hero), Card.Is(cues.KeepTime), RopeTaken.Is(cues.Taken),
                    LostNote.Is(level.Note("RoundLost", RoundLost)), .. woken.Zip(crowds, (name, crowd) => name.Is(crowd)),
                    .. numbers.Select((number, i) => number.Is(level.Slip($"Round {i + 1}", RoundOf(i + 1)))),
                    LostSlip.Is(level.Slip("Round lost",
                        new("The round is lost!", "¡Se ha perdido la ronda!", "A rodada foi perdida!", "ضاعت الجولة!"))),
                    .. creditsValues])
            .Run(new Script("Film the peal", Repeat(While(IsTrue(Underway), Filming()))), Shot.Is(chime.Shot));
    }

    static Phrase RoundOf(int round) => new($"Round {round} of {Chime.Rounds}", $"Ronda {round} de {Chime.Rounds}",
        $"Rodada {round} de {Chime.Rounds}", $"الجولة {round} من {Chime.Rounds}");

    static ActionTask Hush() => new StopMusicalGameplayTimelineAction { musicalGameplayTimeline = Peal };

    static ActionTask OfferRope(bool offered) =>
        new SetAvaibilityForInteractable { interactable = Own<Interactable>(), isAvailable = offered };

    static ActionTask Filming() =>
        new AddDataAction<InstantSwitchCameraData>()
            .Linking(nameof(InstantSwitchCameraData.TargetCamera), (BBParameter1<VqVirtualCamera>)Shot);
}
