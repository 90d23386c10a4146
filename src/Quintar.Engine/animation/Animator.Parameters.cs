/*
 * Keeps bools, triggers and numbers alike as integers, with 1 for true or set and 0 for false or
 * reset, in one ParameterValues looked up by the hash of the name.
 */
namespace Quintar.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Built on first use, and again after Controller's setter clears it for a different root.
    /// </summary>
    ParameterValues Parameters => parameters ??= new(Controller?.Root.Parameters ?? []);

    public bool HasParameter(int id) => Parameters.Has(id);

    public bool GetBool(int id) => GetInt(id) != 0;
    public bool GetBool(string name) => GetBool(Hash(name));
    public int GetInt(int id) => Parameters.Get(id);
    public int GetInt(string name) => GetInt(Hash(name));

    public void SetBool(int id, bool value) => SetInt(id, value ? 1 : 0);
    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);
    public void SetTrigger(int id) => SetInt(id, 1);
    public void SetTrigger(string name) => SetInt(name, 1);
    public void ResetTrigger(int id) => SetInt(id, 0);
    public void ResetTrigger(string name) => SetInt(name, 0);

    public void SetInt(int id, int value)
    {
        // Without a controller there are no parameters, and setting one is silently ignored.
        if (!Parameters.TrySet(id, value) && Controller is not null) ReportMissing("parameter", $"#{id}");
    }

    public void SetInt(string name, int value)
    {
        if (!Parameters.TrySet(Hash(name), value) && Controller is not null) ReportMissing("parameter", name);
    }
}
