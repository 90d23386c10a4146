using System.Text.RegularExpressions;
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Authoring;

public sealed partial class ContentCheck
{
    // A graph does not know its owners, and may ask about another object's zones, so any object's name will do.
    void CheckZones()
    {
        HashSet<string> known =
        [
            .. All<ZoneReference>().SelectMany(each => each.Value.zoneReferences.Keys),
            .. All<Vision>().SelectMany(each => each.Value.detectors.Keys),
            .. All<GameObjectTagDetector>().SelectMany(each => each.Value.detectors.Keys),
        ];
        foreach (var (address, graph) in All<Graph>())
        {
            var asked = ZoneName().Matches(graph._serializedGraph).Select(match => match.Groups["name"].Value);
            foreach (var name in asked.Where(name => !known.Contains(name))) Fault(address, $"nothing has a zone or detector \"{name}\"");
        }
    }

    [GeneratedRegex("""
        "(zone|detector)Name":(\{"_value":)?"(?<name>[^"]+)"
        """)]
    private static partial Regex ZoneName();
}
