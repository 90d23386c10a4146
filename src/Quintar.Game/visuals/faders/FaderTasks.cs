using Quintar.Graphs;

namespace Quintar.Visuals;

/// <summary>Shows an object's renderers in full, at once.</summary>
public sealed class ResetRendererFader : InstantAction
{
    public BBParameter1<SceneObject> selfGameObject = new();

    protected override void Perform(GameLoop gameLoop) => selfGameObject.value.GetInChildren<RendererFader>()?.Alpha = 1f;
}

/// <summary>Fades in or out, and ends when the fader has.</summary>
public sealed class FadeAction : ActionTask
{
    public BBParameter1<IFader> fader = new();
    public BBParameter1<bool> fade = new();
    public BBParameter1<float> fadeTimeSeconds = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (fade.value) fader.value.FadeIn(fadeTimeSeconds.value, () => EndAction(gameLoop));
        else fader.value.FadeOut(fadeTimeSeconds.value, () => EndAction(gameLoop));
    }
}

/// <summary>Hands an object's dynamic faders to the fade groups, fully shown; or takes them away, as they are.</summary>
public sealed class SetGameObjectDynamicFadesActive : InstantAction
{
    const float AtOnce = 1000f;

    public BBParameter1<SceneObject> target = new();
    public bool dynamicActived;

    readonly List<DynamicFader> dynamicFaders = [];

    protected override void Perform(GameLoop gameLoop)
    {
        foreach (var fader in target.value.GetAllInChildren(includeInactive: false, dynamicFaders))
        {
            fader.dynamicActivated = dynamicActived;
            fader.Fade(dynamicActived ? 1f : 0f, AtOnce);
        }
    }
}
