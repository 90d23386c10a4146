using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Shows the button that calls the companion once the level has said both that he is there and that play is on.</summary>
public sealed class FenkButtonVisibilityLogic : Behaviour, IInitializable, IDecisional
{
    bool? _available, _isInGameplay;
    bool _locked;
    CommandBuffer _commandBuffer = null!;

    bool CanBeCalled => _available == true && _isInGameplay == true;

    public void Initialize(GameLoop gameLoop) => _commandBuffer = gameLoop.GetCommandBuffer(this)!;

    public int TakeDecision(GameLoop gameLoop)
    {
        if (_commandBuffer.Contains<ResetCommand>()) UpdateVisibility();
        return 0;
    }

    /// <summary>For the rest of the level, from the next time that the button would show.</summary>
    public void Lock() => _locked = true;

    public void SetDogAvailability(bool available)
    {
        _available = available;
        UpdateVisibility();
    }

    public void SetGameLoopModTag(bool isInGameplay)
    {
        _isInGameplay = isInGameplay;
        UpdateVisibility();
    }

    public void SetVisibility(bool visible)
    {
        if (!visible || CanBeCalled) Object.SetActive(visible);
    }

    protected override void OnEnabled()
    {
        if (_locked) Object.SetActive(false);
    }

    void UpdateVisibility() => Object.SetActive(!_locked && CanBeCalled);
}

public sealed class LockFenkButton : InstantAction
{
    protected override void Perform(GameLoop gameLoop) => Scenes.Find<FenkButtonVisibilityLogic>(includeInactive: true)?.Lock();
}
