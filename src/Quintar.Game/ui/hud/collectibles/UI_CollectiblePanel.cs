using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>
/// The strip of the level's objects, which slides in from the side to receive one that has been picked up: from the side to which
/// it is anchored, which is the left while the language is read from the right.
/// </summary>
public sealed class UI_CollectiblePanel : UI_AbstractCollectibleView
{
    const float SlideDelay = 0.5f, SlideSeconds = 0.5f;

    /// <summary>At least as many as the level has objects.</summary>
    [Authored] internal List<UI_CollectibleSlot> collectibleSlots = [];
    [Authored] internal UIRect layoutRect = null!;

    Vector2 Hidden => layoutRect.AnchoredPosition with
    {
        x = AtRight
            ? SafeAreaMaxMargin() + layoutRect.Pivot.x * layoutRect.Size.x + Overhang
            : -(SafeAreaMaxMargin() + (1f - layoutRect.Pivot.x) * layoutRect.Size.x + Overhang),
    };

    bool AtRight => layoutRect.AnchorMin.x >= 0.5f;

    /// <summary>How far its sheet's shadow reaches out of its inner side, which has to leave the screen with it.</summary>
    float Overhang => layoutRect.Object.Get<Image>() is { Sprite: { } sheet } image
        ? MathF.Max(0f, AtRight ? -sheet.Drawn.x : sheet.Drawn.XMax - sheet.Size.x) * 100f / sheet.PixelsPerUnit * image.DetailScale
        : 0f;

    public static float SafeAreaMaxMargin() => MathF.Max(Screen.SafeArea.Min.x, Screen.Width - Screen.SafeArea.Max.x);

    public override void InitWithCollection(List<CollectibleData>? collection)
    {
        for (var i = 0; i < collectibleSlots.Count; i++)
        {
            var entry = collection?.ElementAtOrDefault(i);
            collectibleSlots[i].Object.SetActive(entry is not null);
            if (entry is not null) collectibleSlots[i].Init(entry, this);
        }
    }

    /// <param name="position">Where it lay, in the space of <paramref name="parent"/>.</param>
    /// <param name="head">The top of the hero's head in that space, which it keeps above.</param>
    public void OnCollectiblePicked(string id, Vector2 position, Transform parent, float? head = null)
    {
        if (collectibleSlots.Find(slot => slot.Object.ActiveSelf && slot.id == id) is not { } taken) return;
        taken.OnCollectiblePicked(position, parent, head);
        ShowPanel(true);
    }

    public void ShowPanel(bool show) =>
        layoutRect.TweenAnchoredPosition(show ? Hidden with { x = 0f } : Hidden, SlideSeconds).Delayed(SlideDelay).InRealTime();

    protected override void OnEnabled() => layoutRect.AnchoredPosition = Hidden;
}
