namespace Quintar.Graphs;

/// <summary>
/// Answers true or false. Its node enables it for as long as it keeps asking, so that it can listen for events meanwhile.
/// </summary>
public abstract class ConditionTask : Task
{
    public bool invert;

    bool isRuntimeEnabled;

    public bool Check(GameLoop gameLoop) => isUserEnabled && OnCheck(gameLoop) != invert;

    public void Enable(GameLoop gameLoop)
    {
        if (isRuntimeEnabled || !isUserEnabled) return;
        isRuntimeEnabled = true;
        OnEnable(gameLoop);
    }

    public void Disable(GameLoop gameLoop)
    {
        if (!isRuntimeEnabled || !isUserEnabled) return;
        isRuntimeEnabled = false;
        OnDisable(gameLoop);
    }

    /// <summary>Enables, checks and disables; the condition ends up disabled whatever it was.</summary>
    public bool CheckOnce(GameLoop gameLoop)
    {
        Enable(gameLoop);
        var answer = Check(gameLoop);
        Disable(gameLoop);
        return answer;
    }

    protected virtual void OnEnable(GameLoop gameLoop) { }
    protected virtual void OnDisable(GameLoop gameLoop) { }
    protected virtual bool OnCheck(GameLoop gameLoop) => true;

    /// <summary>
    /// An answer that an event sets and the next check consumes. It is a mutable struct: keep it in a field that is not readonly.
    /// </summary>
    public struct YieldReturn(bool defaultValue)
    {
        public bool defaultReturnValue = defaultValue, currentValue = defaultValue;

        public void SetValue(bool value) => currentValue = value;

        public bool Check()
        {
            var answer = currentValue;
            currentValue = defaultReturnValue;
            return answer;
        }
    }
}
