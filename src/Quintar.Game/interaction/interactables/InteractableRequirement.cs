namespace Quintar.Interaction;

public enum InteractionMessage { TRY_INTERACTION }

/// <summary>What a requirement answers to a character that it locks out: the hint to show.</summary>
public record struct RequirementInteractionCommand(Balloon requirementBalloonPrefab) : ICommand;

/// <summary>May lock an interactable for a character, and answers that character's attempts with a hint.</summary>
public abstract class InteractableRequirement : Behaviour, IDecisional, IInitializable
{
    /// <summary>Without one, the requirement never locks.</summary>
    [Authored] public Interactable? interactable;

    [Authored] public Balloon? requirementBalloonPrefab;

    readonly List<MessageCommand<InteractionMessage>> attempts = [];
    CommandBuffer commandBuffer = null!;

    public virtual void Initialize(GameLoop gameLoop)
    {
        commandBuffer = gameLoop.GetCommandBuffer(this)!;
        interactable?.requirements.Add(this);
    }

    public bool IsLockingObject(SceneObject forGameObject) => interactable.Exists() && !IsMetFor(forGameObject);

    public int TakeDecision(GameLoop gameLoop)
    {
        if (!commandBuffer.GetAll(attempts)) return 0;
        foreach (var (sender, _) in attempts)
        {
            if (sender.Exists() && requirementBalloonPrefab.Exists() && IsLockingObject(sender))
                gameLoop.AddCommand(sender, new RequirementInteractionCommand(requirementBalloonPrefab));
        }
        attempts.Clear();
        return 0;
    }

    protected abstract bool IsMetFor(SceneObject forGameObject);
}
