/*
 * Gathers stored values and then examines them together. ContentLibrary.Compile hooks Notice to
 * the pack's Storing event, writes the pack, and calls ThrowOnFaults afterwards, since a check
 * sees only what has been noticed by then. The checks just add to the list of faults, so one build
 * reports them all in a single ContentException.
 */
namespace Quintar.Authoring;

/// <summary>Finds what would otherwise only fail in play. It is shown every value as it is stored.</summary>
public sealed partial class ContentCheck(HashSet<string> addresses)
{
    readonly List<(string Address, object Value)> stored = [];
    readonly List<string> faults = [];

    public void Notice(string address, object value) => stored.Add((address, value));

    public void ThrowOnFaults()
    {
        CheckTypesShip();
        CheckAddresses();
        CheckEvents();
        CheckLevels();
        CheckZones();
        CheckTexts();
        // One line for each distinct fault; ContentCompiler splits the message at the line breaks
        // to print each as its own error.
        if (faults.Count > 0) throw new ContentException(string.Join('\n', faults.Distinct()));
    }

    /// <summary>
    /// Matches derived types and interfaces too, so asking for IData gives every record.
    /// </summary>
    IEnumerable<(string Address, T Value)> All<T>() => stored.Where(each => each.Value is T).Select(each => (each.Address, (T)each.Value));

    void Fault(string address, string what) => faults.Add($"{address}: {what}");

    void CheckTypesShip()
    {
        foreach (var (address, value) in stored)
        {
            if (value.GetType().Assembly.GetName().Name is "Quintar.Authoring" or "Quintar.Content")
            {
                Fault(address, $"{value.GetType().Name} is a type of the tools, which the game cannot load");
            }
        }
    }

    void CheckAddresses()
    {
        foreach (var (address, reference) in All<AssetReference>())
        {
            // A reference that is not set is allowed; one that is set must match an address in the
            // pack.
            if (reference.IsSet && !addresses.Contains(reference.Key)) Fault(address, $"nothing has the address \"{reference}\"");
        }
    }

    void CheckEvents()
    {
        foreach (var (address, authored) in All<AuthoredEventBase>())
        {
            foreach (var call in authored.calls.Where(call => call.Find(authored.PassedType) is null))
            {
                Fault(address, $"an event calls \"{call.method}\", which {call.target} does not have");
            }
        }
    }
}
