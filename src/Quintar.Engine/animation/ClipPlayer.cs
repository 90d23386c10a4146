namespace Quintar.Engine.Animation;

/// <summary>What the animator and the skeleton player share: a turn in every frame, a mixer, and the delivery of clip events.</summary>
public abstract class ClipPlayer : Behaviour
{
    static readonly Roster<ClipPlayer> Playing = new(static player => player.Animate());

    private protected readonly List<ClipEvent> passedEvents = [];

    private protected ClipPlayer() { }

    [Authored] public float Speed { get; set; } = 1f;

    /// <summary>Whether it goes on while the game's time stands still.</summary>
    [Authored] public bool UsesRealTime { get; set; }

    private protected ClipMixer Mixer => field ??= new(Object);

    private protected float FrameSeconds => UsesRealTime ? Time.UnscaledDelta : Time.Delta;

    /// <summary>Moves on by hand, on top of what each frame does. Advancing by 0 shows the present pose at once.</summary>
    public void Advance(float seconds) => Advance(seconds, pose: true);

    internal static void AnimateAll() => Playing.Run();

    protected override void OnEnabled() => Playing.Add(this);

    protected override void OnDisabled() => Playing.Remove(this);

    private protected virtual void Animate() => Advance(FrameSeconds);

    private protected abstract void AdvanceClips(float seconds);

    private protected abstract void BlendClips();

    private protected void Advance(float seconds, bool pose)
    {
        AdvanceClips(seconds * Speed);
        if (pose)
        {
            BlendClips();
            Mixer.Apply();
        }
        SendEvents();
    }

    // Last, and one at a time: a receiver may well play or advance this again.
    void SendEvents()
    {
        while (passedEvents is [var next, ..])
        {
            passedEvents.RemoveAt(0);
            next.Send(Object);
        }
    }
}
