/*
 * Compares the types found by reflection in the game assembly with the lists returned by
 * Precompiled. Whole lists are compared, so a missing entry and a surplus one both fail. Sorted
 * reduces types to distinct, ordered names, so order and repeats do not matter.
 */
namespace Quintar.Tests.Loop;

// A type left out is compiled during play, in the ticks that first meet it.
public sealed class PrecompiledTests
{
    static readonly Type[] Game = typeof(GameLoop).Assembly.GetTypes();

    [Fact]
    public void Every_record_and_command_type_is_named_for_the_ahead_of_time_compiler()
    {
        var values = Game.Where(type => type is { IsValueType: true, IsGenericTypeDefinition: false }).ToList();
        Assert.Equal(Sorted(values.Where(type => type.IsAssignableTo(typeof(IData)))), Sorted(Precompiled.Records()));
        // Constructed generic commands are dropped from the list because the scan above leaves out
        // generic definitions and would have nothing to match them.
        Assert.Equal(Sorted(values.Where(type => type.IsAssignableTo(typeof(ICommand)))),
            Sorted(Precompiled.Commands().Where(type => !type.IsGenericType)));
    }

    [Fact]
    public void Every_generic_base_over_a_value_that_code_can_name_is_named()
    {
        // These bases are left out of the scan, so listing one in Precompiled.Bases() would fail
        // the comparison as well.
        Type[] perRecord = [typeof(AbstractProcessingSystem1<>), typeof(RecordProcessor<>), typeof(Quintar.Movement.RecordAction<>),
            typeof(Quintar.Movement.OneShotRecordAction<>), typeof(Quintar.Movement.HeldRecordAction<>)];
        var bases = Game.Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => BasesOf(type))
            .Where(each => each.IsConstructedGenericType && each.Assembly == typeof(GameLoop).Assembly)
            .Where(each => each.GenericTypeArguments.Any(arg => arg.IsValueType))
            .Where(each => !perRecord.Contains(each.GetGenericTypeDefinition()) && Nameable(each))
            .Distinct();
        Assert.Equal(Sorted(bases), Sorted(Precompiled.Bases()));
    }

    static IEnumerable<Type> BasesOf(Type type)
    {
        // Starts above the type itself and ends after object, whose BaseType is null.
        for (var each = type.BaseType; each is not null; each = each.BaseType) yield return each;
    }

    // A private or protected nested class cannot be named from outside its class.
    static bool Nameable(Type type) =>
        (type.DeclaringType is null || (type is { IsNestedPrivate: false, IsNestedFamily: false, IsNestedFamANDAssem: false }
            && Nameable(type.DeclaringType))) && type.GenericTypeArguments.All(Nameable);

    static List<string> Sorted(IEnumerable<Type> types) => [.. types.Select(type => type.ToString()).Distinct().Order()];
}
