namespace Quintar.Loop;

/// <summary>The modes in which its own object, not its descendants, decides, is viewed and moves. Without one, an object is in all.</summary>
public class GameLoopModeTag : Behaviour
{
    [Authored] public GameLoopMode gameLoopType;

    public virtual void EnterGameLoop(GameLoop gameLoop) { }

    public virtual void ExitGameLoop(GameLoop gameLoop) { }
}

/// <summary>Raises an event when the loop enters one of its modes, and another when it leaves them.</summary>
public sealed class GameLoopModeTag_EngineEvent : GameLoopModeTag
{
    [Authored] internal AuthoredEvent OnEnterGameLoop = new();
    [Authored] internal AuthoredEvent OnExitGameLoop = new();

    public override void EnterGameLoop(GameLoop gameLoop) => OnEnterGameLoop.Invoke();

    public override void ExitGameLoop(GameLoop gameLoop) => OnExitGameLoop.Invoke();
}
