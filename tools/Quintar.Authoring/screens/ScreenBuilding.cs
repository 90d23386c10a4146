using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Authoring;

/// <summary>The words with which the parts of a screen are laid out. Each gives back what it was given, or what it has made.</summary>
public static class ScreenBuilding
{
    /// <summary>A new, empty child that fills its parent.</summary>
    public static UIRect Panel(this SceneMember parent, string name) => UIRect.Of(parent.Child(name)).Stretch();

    /// <summary>A child that lines up its own children in reading order, centred, at the sizes that they have.</summary>
    public static StackLayout Row(this SceneMember parent, string name, float spacing = 0f) =>
        Stack(parent, name, Axis.Horizontal, spacing);

    /// <summary>A child that lines up its own children downwards, centred, at the sizes that they have.</summary>
    public static StackLayout Column(this SceneMember parent, string name, float spacing = 0f) =>
        Stack(parent, name, Axis.Vertical, spacing);

    public static StackLayout Padded(this StackLayout stack, Margins padding, Alignment alignment = Alignment.Center)
    {
        (stack.Padding, stack.Alignment) = (padding, alignment);
        return stack;
    }

    /// <summary>Gives it a fixed size, in the middle of its parent.</summary>
    public static T Sized<T>(this T member, Vector2 size) where T : SceneMember => member.Pinned(Alignment.Center, Vector2.Zero, size);

    /// <summary>
    /// Holds one of its corners or sides at an offset from the same one of its parent. Without a size it keeps its own. Off the middle,
    /// it stands at the other side while the language is read from the right.
    /// </summary>
    public static T Pinned<T>(this T member, Alignment place, Vector2 offset, Vector2? size = null) where T : SceneMember
    {
        var rect = UIRect.Of(member.Object);
        rect.Pin(place.ToAnchor(), offset, size ?? rect.SizeDelta);
        SideByReading(rect);
        return member;
    }

    /// <summary>Lets a piece that stands off the middle of its parent, or is turned, change sides with the language's reading.</summary>
    internal static void SideByReading(UIRect rect)
    {
        var sided = rect.AnchorMin.x != 0.5f || rect.AnchorMax.x != 0.5f || rect.AnchoredPosition.x != 0f
            || !rect.Transform.LocalRotation.Equals(Quaternion.Identity);
        if (sided || rect.Object.Get<ReadingSide>() is not null) rect.Object.GetOrAdd<ReadingSide>().Enabled = sided;
    }

    public static T Filling<T>(this T member, Margins margins = default) where T : SceneMember
    {
        UIRect.Of(member.Object).Stretch().SetOffsets((margins.Left, margins.Bottom), (-margins.Right, -margins.Top));
        return member;
    }

    static StackLayout Stack(SceneMember parent, string name, Axis direction, float spacing) => parent.Panel(name).Object
        .Add(new StackLayout { Direction = direction, Spacing = spacing, Alignment = Alignment.Center, MirrorsWithLocale = true });
}
