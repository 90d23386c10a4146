using System.Collections;

namespace Quintar.World;

/// <summary>Tells a level whether an object with a tag value is there at its start and, if not, when one turns up.</summary>
public class GameObjectTagEngineEvent<T> : Behaviour, IInitializable where T : struct, Enum
{
    [Authored] internal T tagType;
    [Authored] internal AuthoredEvent onGameObjectTagExist = new(), onGameObjectTagDoesNotExist = new();
    [Authored] internal bool onlyActiveGameObject = true;

    TagBuffer _tagBuffer = null!;
    Routine? _checkCoroutine;

    bool IsPresent =>
        _tagBuffer.GetFirstGameObjectWithTagType(tagType, out var first) && (!onlyActiveGameObject || first.ActiveInHierarchy);

    public void Initialize(GameLoop gameLoop)
    {
        _tagBuffer = gameLoop.Tags();
        gameLoop.StopRoutine(_checkCoroutine);
        if (IsPresent)
        {
            onGameObjectTagExist.Invoke();
            return;
        }
        _checkCoroutine = gameLoop.StartLoading(AwaitPresence());
        onGameObjectTagDoesNotExist.Invoke();
    }

    IEnumerator AwaitPresence()
    {
        // The uneven wait spreads several of these over different frames.
        while (!IsPresent) yield return Until.Seconds(Rng.Range(0.2f, 0.5f));
        _checkCoroutine = null;
        onGameObjectTagExist.Invoke();
    }
}

public sealed class NPCTagEngineEvent : GameObjectTagEngineEvent<NPCTag>;
