using Quintar.UI;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>The credits at the end of the story.</summary>
static class EndCredits
{
    /// <summary>Over the display's buttons, but under its pause menu, which a loss of focus may open.</summary>
    const int Order = 15;

    static readonly Var<SceneObject> Screen = Given<SceneObject>("creditsScreen");
    static readonly Var<FlowCredits> Credits = Given<FlowCredits>("credits");

    /// <summary>
    /// A tree that shows them, opening the curtain if need be, and ends when the player closes them; and the values that it needs.
    /// </summary>
    public static (Tree Roll, VarValue[] Values) Of(Level level)
    {
        var screen = Stationery.Screen(level.Scene.Place("End credits").Child("Screen").Inactive(), Order);
        var credits = CreditsRoll.Fill(level.Library, screen, new FlowCredits());
        var roll = Sequence(Activate(Screen),
            Race(Sequence(Curtain.Open(), Idle()), WaitFor(new CreditsAreFinished { credits = Credits })));
        return (roll, [Screen.Is(screen), Credits.Is(credits)]);
    }
}
