using Quintar.Engine.Audio;
using Quintar.Engine.UI;

namespace Quintar.Content;

/// <summary>Gives controls sounds that need no running game loop, and so are heard in a pause.</summary>
/// <param name="home">Holds the sources. It stays active when the controls' windows close.</param>
sealed class InterfaceSounds(SceneObject home)
{
    readonly Dictionary<Sfx, AudioSource> sources = [];

    public Button Give(Button button, Sfx sound = Sfx.Click)
    {
        Play(button.Clicked, sound);
        return button;
    }

    public void Play(AuthoredEventBase on, Sfx sound)
    {
        if (!sources.TryGetValue(sound, out var source))
        {
            sources[sound] = source = home.Child($"{sound} sound").Add(new AudioSource { Clip = sound.Clip(), Group = Mix.Interface });
        }
        on.Calls(source.Play);
    }
}
