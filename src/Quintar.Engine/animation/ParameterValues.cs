/*
 * Keeps one number per parameter, in the order of the controller's list: ids are searched for by
 * name hash, while conditions use the index directly. Hashes and starting values are copied on
 * construction, but kinds and reset defaults are read from the list itself, so its order must not
 * change meanwhile.
 */
namespace Quintar.Engine.Animation;

/// <summary>One animator's values of its controller's parameters.</summary>
internal sealed class ParameterValues(List<AnimatorParameter> parameters)
{
    readonly int[] ids = [.. parameters.Select(parameter => Animator.Hash(parameter.Name))];
    readonly int[] values = [.. parameters.Select(parameter => parameter.Default)];

    public bool Has(int id) => Array.IndexOf(ids, id) >= 0;

    /// <summary>
    /// An unknown id reads as 0, just like a parameter whose value is 0.
    /// </summary>
    public int Get(int id) => Array.IndexOf(ids, id) is var index and >= 0 ? values[index] : 0;

    public bool TrySet(int id, int value)
    {
        var index = Array.IndexOf(ids, id);
        if (index >= 0) values[index] = value;
        return index >= 0;
    }

    public void Reset(bool triggersOnly)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (!triggersOnly || IsTrigger(i)) values[i] = parameters[i].Default;
        }
    }

    /// <summary>Uses up the transition's triggers if its conditions hold.</summary>
    public bool TryPass(Transition transition, bool needsTrigger)
    {
        // Everything is checked before anything is used up, so a transition that fails leaves its
        // triggers set.
        foreach (var (parameter, value) in transition.Conditions)
        {
            if (values[parameter] != value) return false;
            needsTrigger &= !IsTrigger(parameter);
        }
        if (needsTrigger) return false;
        foreach (var (parameter, _) in transition.Conditions)
        {
            if (IsTrigger(parameter)) values[parameter] = 0;
        }
        return true;
    }

    bool IsTrigger(int index) => parameters[index].Kind == ParameterKind.Trigger;
}
