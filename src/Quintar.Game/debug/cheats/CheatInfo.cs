/*
 * Turns static methods marked as cheats into menu entries: GetCheatInfos reflects over one type,
 * and the constructor looks up the shortcut and the members that give the label and visibility.
 * CheatSettings collects the entries of the scanned types and then has namesakes add their class
 * to the path. A label taken from a member is read anew at each GetContent; otherwise the text is
 * cached and stays as it is until RefreshTransparency rebuilds it.
 */
using System.Reflection;

namespace Quintar.Debugging;

/// <summary>One cheat as the menu knows it.</summary>
public sealed class CheatInfo
{
    /// <summary>
    /// Private methods count too, but not inherited ones, so a base class's cheat is not listed
    /// again for its subclasses.
    /// </summary>
    const BindingFlags bindingFlags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly CheatFunctionAttribute attribute;
    readonly DynamicOption<object>? dynamicContent, dynamicFilter;
    readonly CheatShortcut? cheatShortcut;
    string content = "";

    public CheatInfo(MethodInfo method, CheatFunctionAttribute attribute, Type type)
    {
        (this.method, this.attribute, nodes, FullPath) = (method, attribute, [.. attribute.nodes], attribute.FullPath);
        // Name is built from method, so the assignment above has to come first.
        cheatShortcut = CheatSettings.HasAsset ? CheatSettings.Instance!.GetCheatShortcutForMethod(Name) : null;
        // Overloads have the same Name, so a shortcut ends up with the last of them to be built.
        cheatShortcut?.cheatInfo = this;
        (dynamicContent, dynamicFilter) = (Option(attribute.CustomMenuDisplay), Option(attribute.ConditionalDisplay));
        var display = attribute.CustomMenuDisplay;
        // The display text is a label only when it names no suitable member: "+" is shown as it
        // stands, while "MessageSize" is read as a property and Label falls back to the method's
        // name.
        Label = dynamicContent is null && !string.IsNullOrWhiteSpace(display) ? display : method.Name;
        RefreshTransparency(BaseCheatManager.GetTransparency());

        DynamicOption<object>? Option(string? member) =>
            string.IsNullOrWhiteSpace(member) ? null : DynamicOption<object>.Create(member, type);
    }

    public MethodInfo method { get; }
    public List<string> nodes { get; }
    public string Label { get; }
    public string FullPath { get; private set; }
    public bool HasClassName { get; private set; }

    /// <summary>What pins and favourites know it by.</summary>
    public string FullPathAndName => $"{FullPath}/{method.Name}";

    /// <summary>What the settings know it by.</summary>
    public string Name => $"{method.DeclaringType!.Name}.{method.Name}";
    public string FullName => $"{method.DeclaringType!.FullName}.{method.Name}";
    public bool autoCloseMenu => attribute.autoClose;
    public bool IsRepeatable => attribute.Repeatable;

    /// <summary>
    /// Without a filter the entry is active. Otherwise zero counts as false, and so does a text
    /// other than "true" in any casing.
    /// </summary>
    public bool IsActive => dynamicFilter is null || dynamicFilter.GetValue() switch
    {
        bool truth => truth,
        int number => number != 0,
        byte number => number != 0,
        char letter => letter != 0,
        float number => number != 0f,
        double number => number != 0d,
        string text => text.Equals("true", StringComparison.OrdinalIgnoreCase),
        var other => other.Exists(),
    };

    public static IEnumerable<CheatInfo> GetCheatInfos(Type type) => type.GetMethods(bindingFlags)
        .Where(method => method.IsDefined(typeof(CheatFunctionAttribute), inherit: false))
        .Select(method => new CheatInfo(method, method.GetCustomAttribute<CheatFunctionAttribute>()!, type));

    public string GetContent() => dynamicContent is null ? content : $"{dynamicContent.GetValue()}";

    /// <summary>Shows the call, and makes it. What the cheat throws reaches the caller.</summary>
    public void Execute(params object?[] arguments)
    {
        // Shown before the call, so that a cheat which appends to the newest message extends this
        // one.
        CheatMessages.Display(ToString(arguments));
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        if (autoCloseMenu) BaseCheatManager.Instance?.Show = false;
    }

    public void RefreshTransparency(float alpha) =>
        content = Label.BeautifyName() + cheatShortcut?.Label.InSize(8).InColor(Color.Blue.WithAlpha(alpha));

    /// <summary>Tells it from another of the same path and name.</summary>
    public void AddDeclaringTypeToPath()
    {
        // A cheat can meet several namesakes, but takes its class name once: "Time" becomes
        // "Time/TimeScaleCheats" and stays so.
        if (HasClassName) return;
        HasClassName = true;
        nodes.Add(method.DeclaringType!.Name);
        FullPath += "/" + nodes[^1];
    }

    public string ToString(IEnumerable<object?> arguments) =>
        $"{Name}({string.Join(", ", arguments.Select(argument => argument ?? "null"))})";

    public override string ToString() => ToString([]);
}
