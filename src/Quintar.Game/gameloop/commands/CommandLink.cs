namespace Quintar.Loop;

/// <summary>Makes its object also receive the commands sent to other objects. An object is forwarded to one link: the last.</summary>
public sealed class CommandLink : Behaviour
{
    [Authored] public SceneObject[] linkedGameObjects = [];
}
