using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

/// <summary>Lasts as long as its fade, which goes on even when the action is interrupted.</summary>
public abstract class ScreenFadeAction : ActionTask
{
    public float fadeTime = 1f;

    protected sealed override void OnUpdate(GameLoop gameLoop)
    {
        if (elapsedTime >= fadeTime) EndAction(gameLoop);
    }
}

/// <summary>From black.</summary>
public sealed class FadeIn : ScreenFadeAction
{
    protected override void OnExecute(GameLoop gameLoop) => CameraFader.current.FadeIn(fadeTime);
}

/// <summary>To black.</summary>
public sealed class FadeOut : ScreenFadeAction
{
    protected override void OnExecute(GameLoop gameLoop) => CameraFader.current.FadeOut(fadeTime);
}
