/*
 * Finds the static methods marked with BenchmarkAttribute by reflection, so a new benchmark needs
 * no registration, and gives each a Run of its own, whose missed targets add up to the exit code.
 */
using System.Reflection;
using Quintar.Bench;

// Runs every benchmark, or those whose names contain one of the arguments. Exits with 1 when a target is missed.
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
    .Where(method => method.IsDefined(typeof(BenchmarkAttribute)))
    .Select(method => (Name: $"{method.DeclaringType!.Name}.{method.Name}", Method: method))
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();
var chosen = benchmarks.FindAll(each => args.Length == 0 || args.Any(word => each.Name.Contains(word, StringComparison.OrdinalIgnoreCase)));
if (chosen.Count == 0)
{
    Console.Error.WriteLine(
        $"No benchmark matches \"{string.Join(' ', args)}\". There are: {string.Join(", ", benchmarks.Select(each => each.Name))}.");
    // A code of its own tells a mistyped name from a missed target.
    return 2;
}

var missed = 0;
foreach (var (name, method) in chosen)
{
    Console.WriteLine(name);
    using var run = new Run();
    // CreateDelegate throws unless the method takes one Run and returns nothing.
    method.CreateDelegate<Action<Run>>()(run);
    missed += run.Missed;
}
Console.WriteLine(missed == 0 ? "Every target was met." : $"{missed} target(s) missed.");
return missed == 0 ? 0 : 1;
