using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.Debugging;

/// <summary>Stands in place of the menu while one argument of a call is chosen.</summary>
public abstract class CallBuilderMenuItemSelector(CallBuilder builder, string name) : BaseMenuItemSelector(builder.manager)
{
    public CallBuilder.State state { get; internal set; }
    public CallBuilder builder { get; } = builder;

    protected string name { get; } = name;

    /// <summary>Escape cancels, also when there is nothing to choose from.</summary>
    public override Vector2 Update()
    {
        if (!Keyboard.WentDown(Key.Escape)) return base.Update();
        builder.Cancel();
        return Vector2.Zero;
    }
}

/// <summary>A button that adds its value to the call.</summary>
public sealed class ObjectMenuButtonItem<T>(string text, T obj, CallBuilderMenuItemSelector callBuilderSelector)
    : ButtonMenuItem(callBuilderSelector, text, onClick: () => callBuilderSelector.builder.AddParameter(obj));

/// <summary>A button for each of some values.</summary>
public class ValueSelector<T> : CallBuilderMenuItemSelector
{
    public ValueSelector(CallBuilder builder, string name, IEnumerable<(string Text, T Value)> choices) : base(builder, name)
    {
        mainMenuItems.AddRange(choices.Select(choice => new ObjectMenuButtonItem<T>(choice.Text, choice.Value, this)));
        BaseMenuItem.MakeListLoop(mainMenuItems);
    }
}

public sealed class EnumCallBuilder(CallBuilder builder, Type enumType)
    : ValueSelector<Enum>(builder, enumType.Name, Enum.GetValues(enumType).Cast<Enum>().Select(value => (value.ToString(), value)));

/// <summary>A text field, confirmed by Enter or by its button. What does not parse stays in the field.</summary>
public sealed class CallBuilderSimpleTypeSelector<T>(CallBuilder builder, string name, CallBuilder.GUIFunc<T> gui)
    : CallBuilderMenuItemSelector(builder, name)
{
    // The release of Enter that chose the cheat must not also confirm an empty text.
    readonly int madeInFrame = Time.FrameCount;

    public override void OnGUI()
    {
        var clicked = GuiLayout.Button("Enter " + name, BaseCheatManager.ButtonStyle);
        var entered = Time.FrameCount != madeInFrame && Keyboard.WentUp(Key.Enter);
        if (gui(clicked || entered, out var value)) builder.AddParameter(value);
    }
}

/// <summary>The types that derive from one, grouped by their first letter.</summary>
public sealed class CallBuilderTypeSelector : CallBuilderMenuItemSelector
{
    readonly Type wantedBaseType;

    public CallBuilderTypeSelector(CallBuilder builder, string name, Type wantedBaseType) : base(builder, name)
    {
        this.wantedBaseType = wantedBaseType;
        var runs = GetAvailableTypes(wantedBaseType).GroupBy(type => type.Name[0]);
        mainMenuItems.AddRange(runs.Select(run => run.Count() == 1 ? Button(run.First()) : Group(run)));
        BaseMenuItem.MakeListLoop(mainMenuItems);
    }

    public static List<Type> GetAvailableTypes(Type baseType)
    {
        var found = new List<Type>();
        AssemblyScanner.Register(type =>
        {
            if (type.DerivesFrom(baseType)) found.Add(type);
        });
        AssemblyScanner.Scan();
        return [.. found.OrderBy(type => type.Name, StringComparer.Ordinal)];
    }

    public override void OnGUI()
    {
        GuiLayout.Label("Choose type for parameter " + name);
        GuiLayout.Label("Select type for " + name);
        base.OnGUI();
    }

    /// <summary>Choosing a group goes straight to its first type.</summary>
    public override void ChangeSelectionTo(BaseMenuItem item) => ChangeFocusTo(item.rightItem);

    protected override void OnSubMenuGUI()
    {
        if ((FocussedItem?.leftItem ?? FocussedItem) is CategoryMenuItem currentList) Column(currentList.subItems);
    }

    BaseMenuItem Button(Type type)
    {
        var filter = Activator.CreateInstance(typeof(CallBuilder.TypeFilter<>).MakeGenericType(wantedBaseType), type);
        return new ObjectMenuButtonItem<object?>(type.Name, filter, this);
    }

    CategoryMenuItem Group(IGrouping<char, Type> run)
    {
        var group = new CategoryMenuItem(this, "Types", label: $"{run.Key}...");
        group.subItems.AddRange(run.Select(Button));
        group.SetupNavigation(sorted: false);
        return group;
    }
}
