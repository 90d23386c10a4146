using Quintar.Interaction;
using Quintar.Tasks;
using Quintar.UI;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Bells
{
    static readonly Var<Interactable> BellRope = Given<Interactable>("bellRope");
    static readonly Var<SceneObject> CardSwitch = Given<SceneObject>("cardSwitch"), RopeTaken = Given<SceneObject>("ropeTaken");

    static readonly Lesson TakeTheRope = new("TakeTheRope", TutoType.PICK_INTERACT,
        new("Ring the town awake", "Despertar al pueblo", "Acordar a cidade", "أيقظ البلدة بالأجراس"), Gesture.Click, Controls.UseKeys)
    {
        Doing = [World.CharacterState.GrabingHigh, World.CharacterState.GrabingLow],
    };

    static readonly Lesson KeepTime = new("KeepTime", TutoType.PICK_INTERACT,
        new("Ring as the circle closes", "Tocar al cerrarse el círculo", "Tocar quando o círculo fechar", "اقرع حين تنغلق الدائرة"),
        new("Click the note", "Haz clic en la nota", "Clique na nota", "انقر على النغمة"), "Space");

    /// <summary>From the street's end, where the town seems to go on.</summary>
    static readonly Lesson BackToTheSquare =
        Lesson.WayOn("BackToTheSquare", new("Back to the square", "Vuelve a la plaza", "Volte à praça", "عُد إلى الساحة"), "←");

    /// <summary>What the peal switches: the card that says how to ring, and what tells the hints that he has rung.</summary>
    readonly record struct Cues(SceneObject KeepTime, SceneObject Taken);

    static Cues Guide(Level level, Chime chime, Profile way)
    {
        var ropeIsFree = new InteractableIsAvailable { interactable = BellRope };
        var taken = level.Root.Child("Rope taken").Inactive();
        // Everything to do is behind him: said where he stops, not after a while.
        level.Teaches(BackToTheSquare, way.At(Length - 3.6f), width: 2.4f);
        level.Teaches(TakeTheRope, way.At(SquareAt - 0.4f), width: 2f, ropeIsFree, BellRope.Is(chime.Rope));
        // The peal switches the card off when a round is lost; and Space rings only while he is at the rope.
        var keepTime = level.Root.Child($"Show {KeepTime.Name}").Inactive();
        var atTheRope = Level.HeroIs(World.CharacterState.GrabingHigh, World.CharacterState.GrabingLow);
        level.Teaches(KeepTime, All(Level.IsActive(CardSwitch), atTheRope), CardSwitch.Is(keepTime));
        // Up through the first round's count-in and first notes; and at the start of each later round, which follows the cheers at
        // once, so that one who cannot hear the band's count-in still sees that another round has begun.
        foreach (var (round, i) in chime.RoundTimelines.Select((round, i) => (round, i))) round.Show(keepTime, 0, i == 0 ? 9 : 5);
        level.Hints("Town", way.At(30f), width: 36f,
        [
            new("No knock will wake them. There is a chime in the square.", "Ningún golpe los despertará. Hay un carillón en la plaza.",
                "Bater não vai acordá-los. Há um carrilhão na praça.", "لن يوقظهم الطرق. في الساحة أجراس."),
        ]);
        // Once he has taken the rope, he knows where it is; what a lost round leaves him to learn is when to ring.
        level.Hints("Chime", way.At(SquareAt), width: 24f,
        [
            new("Take the ochre rope under the bells.", "Toma la cuerda ocre bajo las campanas.",
                "Pegue a corda ocre sob os sinos.", "أمسك الحبل الأصفر تحت الأجراس."),
        ], All(ropeIsFree, Not(Level.IsActive(RopeTaken))), BellRope.Is(chime.Rope), RopeTaken.Is(taken));
        level.Hints("Beat", way.At(SquareAt), width: 24f,
        [
            // Said for the eye as well as the ear: the sound may be off.
            new("Every note falls on the band's beat, just as its circle closes.",
                "Cada nota cae al compás de la banda, justo cuando se cierra su círculo.",
                "Cada nota cai no compasso da banda, bem quando o círculo fecha.", "كل نغمة تقع على إيقاع الفرقة، حين تنغلق دائرتها تمامًا."),
        ], All(ropeIsFree, Level.IsActive(RopeTaken)), BellRope.Is(chime.Rope), RopeTaken.Is(taken));
        return new(keepTime, taken);
    }
}
