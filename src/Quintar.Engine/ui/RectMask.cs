namespace Quintar.Engine.UI;

/// <summary>Cuts everything under its object to the object's rectangle, for the eye and for pointers.</summary>
public sealed class RectMask : UIBehaviour
{
    [Authored] public Margins Padding { get; set; }
}
