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

    static readonly Vector3 HeldUp = new(0f, 180f, 0f);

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

    public void OnCollectiblePicked(Vector2 position, Transform parent)
    {
        var icon = iconRect.Transform;
        icon.SetParent(parent);
        (iconRect.AnchoredPosition, icon.LocalScale, iconImage.Enabled) = (position, Vector3.One * 0.5f, true);
        Glide(icon.TweenLocalPosition(HeldUp, animationTime)).OnComplete(CompleteCollectibleObtention);
        Glide(icon.TweenScale(2.5f, animationTime)).OnComplete(() => shineAnimation?.SetTrigger(ShineTrigger));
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
