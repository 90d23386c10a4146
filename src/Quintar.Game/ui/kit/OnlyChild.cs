namespace Quintar.UI;

/// <summary>Switches its siblings off when it is switched on: one page of several.</summary>
public sealed class OnlyChild : Behaviour
{
    protected override void OnEnabled()
    {
        foreach (var sibling in Transform.Parent!.Children)
        {
            if (sibling != Transform) sibling.Object.SetActive(false);
        }
    }
}
