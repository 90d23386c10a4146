using Quintar.Levels;

namespace Quintar.Loop;

/// <summary>A host for routines that must outlive a level, such as the one that loads the next.</summary>
public sealed class CoroutineProvider : Behaviour
{
    /// <summary>The address of the persistent object that carries it.</summary>
    public const string Address = "P_PersistentCoroutine";

    /// <summary>The one on that object, which is made now if need be.</summary>
    public static CoroutineProvider Persistent => PersistentGameData.GetPersistentGameObject(Address)?.Get<CoroutineProvider>()
        ?? throw new InvalidOperationException($"\"{Address}\" has no routine host.");
}
