using Quintar.Cinematics;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>Fades to black, saves the progression and loads one package.</summary>
public sealed class PlayScenePackageButton : Behaviour
{
    public const float FadeSeconds = 2f;

    [Authored] internal ScenePackage scenePackage = null!;
    [Authored] internal Label? title;

    /// <summary>The level is then played from its start.</summary>
    [Authored] internal bool resetSavepoint;

    static PlayScenePackageButton() => ProcessState.OnReset(() => PlaySceneClicked = null);

    /// <summary>With the name of the button's object, and its package.</summary>
    public static event Action<string, ScenePackage>? PlaySceneClicked;

    public static void StartFadeToBlack(GameLoop? gameLoop) =>
        gameLoop?.AddData(new FadeToBlackData(FadeToBlackData.Mode.IN_OUT, 1f / FadeSeconds, float.PositiveInfinity, showLoading: true));

    public void SetScenePackage(ScenePackage package) => scenePackage = package;

    public void SetTitle(string text) => title?.Text = text;

    public void OnButtonPressed()
    {
        PlaySceneClicked?.Invoke(Name, scenePackage);
        StartFadeToBlack(ServiceProvider.GetService<GameLoop>());
        Tween.After(FadeSeconds, LoadSceneWithCoroutine, this);
    }

    public void LoadSceneWithCoroutine()
    {
        if (resetSavepoint) Saves.Progression.SetSavePointID("");
        Saves.Write(Saves.Game);
        Load(scenePackage);
    }

    /// <summary>Through the running loop if there is one, so that it can wind up.</summary>
    internal static void Load(ScenePackage scenePackage)
    {
        if (ServiceProvider.GetService<GameLoop>() is { } gameLoop)
        {
            gameLoop.BufferNextLevel(scenePackage, LoadPriority.High, ScenePackage.LoadingType.SYNC);
            gameLoop.ReleaseNextBufferLevel();
            return;
        }
        Assets.Priority = LoadPriority.High;
        var host = CoroutineProvider.Persistent;
        host.StartRoutine(scenePackage.LoadScenesCoroutine(host));
    }
}
