using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Graphs;

namespace Quintar.Tasks;

public sealed class ChangeImageColor : InstantAction
{
    public BBParameter1<Image> image = new();
    public BBParameter1<Color> color = new();

    protected override void Perform(GameLoop gameLoop) => image.value.Color = color.value;
}

/// <summary>Moves renderers to another sorting layer. They keep their order, so that a figure's parts stay as they were laid.</summary>
public sealed class ChangeSortingOrderAction : InstantAction
{
    public BBParameter1<List<Renderer>> renderers = new();
    public string sortingLayerName = "";
    public int sortingOrder;

    protected override void Perform(GameLoop gameLoop)
    {
        foreach (var renderer in renderers.value) renderer.SortingLayer = sortingLayerName;
    }
}

/// <summary>Tweens a sprite's opacity. If another tween takes the sprite over, this task never ends.</summary>
public sealed class FadeSprite : ActionTask
{
    public BBParameter1<SpriteRenderer> sprite = new();
    public BBParameter1<float> targetOpacity = new();
    public BBParameter1<int> fadeTime = new();
    public Ease ease;

    protected override void OnExecute(GameLoop gameLoop)
    {
        Tween.KillAll(sprite.value);
        sprite.value.TweenAlpha(targetOpacity.value, fadeTime.value).Eased(ease).OnComplete(() => EndAction(gameLoop));
    }
}
