namespace Quintar.Engine.UI;

/// <summary>States an object's size for layouts, in place of what its content would ask for. Negative values state nothing.</summary>
public sealed class LayoutSize : UIBehaviour
{
    [Authored] public Vector2 Min { get; set; } = -Vector2.One;
    [Authored] public Vector2 Preferred { get; set; } = -Vector2.One;
    [Authored] public Vector2 Flexible { get; set; } = -Vector2.One;

    /// <summary>The parent's layout leaves this object where it is and keeps no room for it.</summary>
    [Authored] public bool IgnoredByLayout { get; set; }

    internal Extent Overrule(Extent content, Axis axis)
    {
        return new(Either(Min, content.Min), Either(Preferred, content.Preferred), Either(Flexible, content.Flexible));

        float Either(Vector2 stated, float otherwise) => stated[(int)axis] >= 0f ? stated[(int)axis] : otherwise;
    }
}
