namespace Quintar.Engine.UI;

/// <summary>A behaviour whose object has a rectangle.</summary>
public abstract class UIBehaviour : Behaviour
{
    public UIRect Rect => field ??= UIRect.Of(this);
}
