namespace Quintar.Engine.Audio;

/// <summary>The ear of the game. The one enabled last hears; without any, the world is heard from its origin.</summary>
public sealed class AudioListener : Behaviour
{
    static readonly List<AudioListener> Listeners = [];

    static AudioListener() => ProcessState.OnReset(Listeners.Clear);

    public static Vector3 Position => Listeners.Count > 0 ? Listeners[^1].Transform.Position : Vector3.Zero;

    protected override void OnEnabled() => Listeners.Add(this);
    protected override void OnDisabled() => Listeners.Remove(this);
}
