using Quintar.Graphs;

namespace Quintar.Cinematics;

/// <summary>Starts the level's caption, if it has one, and does not wait for it.</summary>
public sealed class ShowContextInsert : InstantAction
{
    public BBParameter1<float> delay = 1f, fadeTime = 1f, stayTime = 3f;

    protected override void Perform(GameLoop gameLoop) =>
        ServiceProvider.GetService<ContextInsert>()?.ShowInsert(delay.value, fadeTime.value, stayTime.value);
}

/// <summary>Shows the level's full-screen caption, and succeeds when its text has gone.</summary>
public sealed class ShowContextInsertFullScreen : ActionTask
{
    public BBParameter1<float> screenDelay = 0f, screenFadeInTime = 1f, textDelay = 1f, textFadeTime = 1f, textStayTime = 3f;
    public BBParameter1<float> screenFadeOutDelay = 0f, screenFadeOutTime = 1f;

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (ServiceProvider.GetService<ContextInsert_FullScreen>() is not { } insert)
        {
            Log.Info("No Context Insert Full Screen set.");
            EndAction(gameLoop);
            return;
        }
        insert.ShowInsert(
            screenDelay.value, screenFadeInTime.value, textDelay.value, textFadeTime.value, textStayTime.value, screenFadeOutDelay.value,
            screenFadeOutTime.value, () => EndAction(gameLoop));
    }
}
