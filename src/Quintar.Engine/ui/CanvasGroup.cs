namespace Quintar.Engine.UI;

/// <summary>Fades, locks or lets pointers through everything on and under its object.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Authored] public float Alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>When false, widgets still stop pointers but do not answer them.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    [Authored] public bool BlocksPointer { get; set; } = true;
}
