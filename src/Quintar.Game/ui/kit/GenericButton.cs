using Quintar.Engine.Animation;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Animates a button while it is held, and raises events for the press and the release.</summary>
public sealed class GenericButton : Behaviour, IPointerDownListener, IPointerUpListener, IPointerExitListener
{
    [Authored] public AuthoredEvent onPointerDown = new(), onPointerUp = new();

    [Authored] internal Button? myButton;

    Animator? _animator;

    /// <summary>Whether the pointer has left the button since the last press.</summary>
    public bool pointerExited { get; private set; }

    bool IsUsable => myButton.OrNull() is null or { Interactable: true, Enabled: true };

    public void OnPointerDown(PointerData eventData)
    {
        if (!IsUsable) return;
        Animate("Pressed");
        pointerExited = false;
        onPointerDown.Invoke();
    }

    public void OnPointerUp(PointerData eventData)
    {
        if (!IsUsable) return;
        Animate("Normal");
        onPointerUp.Invoke();
    }

    public void OnPointerExit(PointerData eventData) => pointerExited = true;

    protected override void OnFirstFrame() => myButton ??= Get<Button>();

    void Animate(string trigger) => (_animator ??= Get<Animator>())?.SetTrigger(trigger);
}
