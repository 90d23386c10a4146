using Quintar.Engine.Animation;

namespace Quintar.MiniGames;

/// <summary>
/// A mark on the care screen that says a treatment stopped because its time ran out. The phase's card is given back at that
/// moment, so the mark is the screen's, and stays while the treatment fades out. It is lifted each time the screen is taken.
/// </summary>
public sealed class HealingTimeUpMark : Behaviour
{
    internal static readonly int SHOW_HASH = Animator.Hash("Show");

    /// <summary>Puts the mark on when told to show; starts without it.</summary>
    [Authored] internal Animator animator = null!;

    public bool Stamped { get; private set; }

    public void Stamp()
    {
        Stamped = true;
        animator.SetTrigger(SHOW_HASH);
    }

    protected override void OnEnabled()
    {
        Stamped = false;
        animator.Rebind();
    }
}
