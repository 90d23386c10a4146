namespace Quintar.Levels;

/// <summary>Tells tools that merge scenes which objects go under which. The game does not read it.</summary>
public sealed class ScenePackageMergeParent : Behaviour
{
    [Authored] public string ID = "";
    [Authored] public bool isParent;
}

/// <summary>Tells tools that merge scenes where one begins. The game does not read it.</summary>
public sealed class ScenePackageMergeStartPosition : Behaviour;
