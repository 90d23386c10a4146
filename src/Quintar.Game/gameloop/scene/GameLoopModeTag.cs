using Quintar.Engine.Animation;

namespace Quintar.Loop;

/// <summary>
/// The modes in which its own object, not its descendants, decides, is viewed and moves. Without one, an object is in all.
/// </summary>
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

/// <summary>Freezes its object's skeleton outside its modes.</summary>
public sealed class GameLoopModeTag_SkeletalAnimation : GameLoopModeTag, IInitializable
{
    SkeletonPlayer? skeletalAnimation;

    public void Initialize(GameLoop gameLoop) => skeletalAnimation = Get<SkeletonPlayer>();

    public override void EnterGameLoop(GameLoop gameLoop) => skeletalAnimation?.Speed = 1f;

    public override void ExitGameLoop(GameLoop gameLoop) => skeletalAnimation?.Speed = 0f;
}
