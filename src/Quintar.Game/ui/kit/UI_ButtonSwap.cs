using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Two buttons, of which each gives way to the other when it is clicked.</summary>
public sealed class UI_ButtonSwap : Behaviour
{
    [Authored] internal Button button1 = null!, button2 = null!;

    protected override void OnCreated()
    {
        Show(first: true);
        button1.Clicked.AddListener(() => Show(first: false));
        button2.Clicked.AddListener(() => Show(first: true));
    }

    void Show(bool first)
    {
        button1.Object.SetActive(first);
        button2.Object.SetActive(!first);
    }
}
