using Quintar.Graphs;

namespace Quintar.Cinematics;

/// <summary>Starts a fade and succeeds when it has completed, which one that is held for ever or replaced never does.</summary>
public sealed class StartFadeToBlackAction : ActionTask, IInitializable
{
    public FadeToBlackData.Mode mode;
    public float fadeVelocity;
    public float waitTime;
    public bool showLoading;

    int _typeIndex;

    public void Initialize(GameLoop gameLoop) => _typeIndex = gameLoop.GetTypeIndex<FadeToBlackData>();

    protected override void OnExecute(GameLoop gameLoop) =>
        gameLoop.AddData(new FadeToBlackData(mode, fadeVelocity, waitTime, showLoading, () => EndAction(gameLoop)), _typeIndex);
}
