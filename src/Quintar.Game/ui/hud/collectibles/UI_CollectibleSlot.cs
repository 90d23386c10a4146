using Quintar.Engine.Animation;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>
/// One object's place on the strip. Its icon rises from where the object lay, shines, and settles here, even through a pause.
/// </summary>
public sealed class UI_CollectibleSlot : Behaviour
{
    public const string ShineTrigger = "Shine";

    const float PickedScale = 0.5f, HeldScale = 2.5f, Rise = 180f, Room = 16f;

    [Authored] internal Image slotImage = null!, iconImage = null!;
    [Authored] internal UIRect iconRect = null!;
    [Authored] internal float animationTime = 1f, staticTime = 1f;
    [Authored] internal Animator? shineAnimation;

    UI_CollectiblePanel panel = null!;

    public string id { get; private set; } = "";

    public void Init(CollectibleData entry, UI_CollectiblePanel owner)
    {
        (id, panel) = (entry.id, owner);
        entry.GetLargeSprite(slotImage);
        entry.GetLargeSprite(iconImage);
        iconImage.Enabled = Saves.Progression.HasCollectible(id);
    }

    /// <summary>
    /// Its icon rises from where the object lay to above the middle of the screen, and grows. Given <paramref name="head"/>, the
    /// top of the hero's head, it starts and ends clear of him: over his head, never in front of his face, unless the screen has
    /// no room above him.
    /// </summary>
    public void OnCollectiblePicked(Vector2 position, Transform parent, float? head = null)
    {
        var icon = iconRect.Transform;
        icon.SetParent(parent);
        // How far the icon reaches below and above its place, at a scale of one.
        var (below, above) = (iconRect.Pivot.y * iconRect.Size.y, (1f - iconRect.Pivot.y) * iconRect.Size.y);
        if (head is { } top) position.y = Math.Max(position.y, top + PickedScale * below + Room);
        (iconRect.AnchoredPosition, icon.LocalScale, iconImage.Enabled) = (position, Vector3.One * PickedScale, true);
        var held = head is { } crown ? Math.Max(Rise, crown + HeldScale * below + Room) : Rise;
        // Never past the top of the screen, where it would be cut off: with his head that high, it is held as high as it can be.
        if (parent.Object.TryGet<UIRect>(out var screen)) held = Math.Min(held, screen.Rect.YMax - HeldScale * above - Room);
        Glide(icon.TweenLocalPosition(new(0f, held, 0f), animationTime)).OnComplete(CompleteCollectibleObtention);
        Glide(icon.TweenScale(HeldScale, animationTime)).OnComplete(() => shineAnimation?.SetTrigger(ShineTrigger));
    }

    public void CompleteCollectibleObtention()
    {
        var icon = iconRect.Transform;
        icon.SetParent(slotImage.Transform);
        Glide(icon.TweenLocalPosition(Vector3.Zero, animationTime)).Delayed(staticTime);
        Glide(icon.TweenScale(1f, animationTime)).Delayed(staticTime).OnComplete(() => panel.ShowPanel(false));
    }

    static Tween Glide(Tween tween) => tween.Eased(Ease.InOutSine).InRealTime();
}
