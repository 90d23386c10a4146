using Quintar.Interaction;
using Quintar.Levels;

namespace Quintar.MiniGames;

/// <summary>A path across the sky. Timeline clips put one pooled object on it at a time, and send it from point to point.</summary>
public partial class FlightPattern : Behaviour, ICheckPointSavable, IDecisional, IInitializable
{
    /// <summary>The name of the attack that a pattern lends to its object.</summary>
    public const string AttackName = "Shoot";

    [Authored] public PatternType patternType;
    [Authored] internal Transform origin = null!, destination = null!;
    [Authored] internal Transform? translationEnd, exit;

    /// <summary>Left empty, it is the destination followed by the end of the translation, if there is one.</summary>
    [Authored] internal Transform[] destinations = [];
    [Authored] internal Attack? attack;

    SceneObject? currentObject;
    int currentIndex;
    GameLoop? m_gameLoop;
    CommandBuffer? commandBuffer;

    public enum PatternType { SHOOT, COLLISION_FRONT, COLLISION_SCREEN, BACKGROUND }

    public GameLoop? gameLoop => m_gameLoop ??= ServiceProvider.GetService<GameLoop>();

    public Transform AttackTransform => Required(attack).Transform;

    Transform[] Destinations =>
        destinations.Length > 0 ? destinations : destinations = translationEnd is null ? [destination] : [destination, translationEnd];

    public void Initialize(GameLoop gameLoop) => (m_gameLoop, commandBuffer) = (gameLoop, gameLoop.GetCommandBuffer(this));

    public int TakeDecision(GameLoop gameLoop)
    {
        if (commandBuffer?.Contains<ResetCommand>() == true) InitializeValse();
        return 0;
    }

    public Vector3 GetOriginPoint() => origin.Position;

    public Vector3 GetDestinationPoint(int index) => Destinations[index].Position;

    public Vector3 GetTranslationPoint() => Required(translationEnd).Position;

    public Vector3 GetExitPoint() => Required(exit).Position;

    /// <summary>Goes round the destinations.</summary>
    public Vector3 GetNextPoint()
    {
        var point = GetDestinationPoint(currentIndex);
        currentIndex = (currentIndex + 1) % Destinations.Length;
        return point;
    }

    /// <summary>Starts the round of destinations again.</summary>
    public void InitializeValse() => currentIndex = 0;

    public Attack.AttackData GetAttackData() => Required(attack).GetAttackData(AttackName);

    public void ToggleAttackDebug(bool active) => attack?.Object.SetActive(active);

    public SceneObject? GetCurrentObject() => currentObject;

    /// <summary>Takes an instance from the pool when the pattern is empty.</summary>
    public SceneObject GetCurrentObject(SceneObject prefab)
    {
        currentObject ??= gameLoop?.GetGameObject(prefab, null, Object)
            ?? throw new InvalidOperationException($"'{Object.Name}' found no pool of '{prefab.Name}'.");
        if (currentObject.Transform.Parent != Transform) currentObject.Transform.SetParent(Transform);
        return currentObject;
    }

    public void DeleteObject()
    {
        if (currentObject.Exists()) gameLoop?.ReturnGameObject(currentObject);
        currentObject = null;
        ReleaseDebugObject();
    }

    public object? GetCurrentState() => null;

    public void SetCurrentState(GameLoop gameLoop, object? state) => DeleteObject();

    T Required<T>(T? part, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(part))] string name = "") where T : class =>
        part ?? throw new InvalidOperationException($"The flight pattern '{Object.Name}' has no {name}.");
}
