namespace Quintar.Loop;

/// <summary>A system or component that takes what it needs from the loop, once, when it enters it.</summary>
public interface IInitializable
{
    void Initialize(GameLoop gameLoop);
}

/// <summary>A component that makes decisions during the tick.</summary>
public interface IDecisional
{
    /// <summary>Gives how many ticks to skip between decisions from now on, 0 to 49.</summary>
    int TakeDecision(GameLoop gameLoop);

    SceneObject gameObject => ((Component)this).Object;
}

/// <summary>A component that is updated in every rendered frame, after the poses are interpolated.</summary>
public interface IView
{
    void UpdateView(GameLoop gameLoop, float deltaTime, float alphaCurrentTime);
}

/// <summary>Chooses an input map at the start of each tick.</summary>
public interface IInputMap
{
    void CheckInputMap(GameLoop gameLoop);

    string GetCurrentMapName();
}

/// <summary>Reads input in each tick, knowing the current name of each input map.</summary>
public interface IInput
{
    void UpdateInput(string[] inputMapNames);
}

/// <summary>Can be put back in its initial state. The loop never does so itself.</summary>
public interface IResettable
{
    void IReset(GameLoop gameLoop);
}

/// <summary>A hook for tools that edit a component in place.</summary>
public interface ISceneEditable
{
    void OnSceneGUI(Component c);
}
