using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

/// <summary>Adds or overwrites; fails without a dictionary.</summary>
public sealed class AddElementToDictionary<T> : InstantAttempt
{
    public BBParameter1<Dictionary<string, T>> dictionary = new();
    public BBParameter1<string> key = new();
    public BBParameter1<T> value = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        dictionary.value?[key.value] = value.value;
        return dictionary.value is not null;
    }
}

/// <summary>Fails without a dictionary; a key that is not there is an error.</summary>
public sealed class GetDictionaryElement<T> : InstantAttempt
{
    public BBParameter1<Dictionary<string, T>> dictionary = new();
    public BBParameter1<string> key = new();
    public BBParameter1<T> saveAs = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        if (dictionary.value is null) return false;
        saveAs.value = dictionary.value[key.value];
        return true;
    }
}
