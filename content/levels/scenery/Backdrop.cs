namespace Quintar.Content;

/// <summary>
/// One sheet of scenery behind or before the playing layer. It is scaled to undo the perspective, so that its children are placed
/// and sized as they will look: y 0 is level with the player's feet, 7 is the top of the screen.
/// </summary>
sealed class Backdrop
{
    readonly float shrink;

    public Backdrop(SceneMember parent, string name, float depth, float levelLeft, float levelRight, float groundHeight = 0f)
    {
        shrink = View.Shrink(depth);
        Root = parent.Child(name, (0f, groundHeight + View.EyeHeight * (1f - shrink), depth)).Scaled(shrink);
        (Left, Right) = (Behind(levelLeft) - View.HalfWidest, Behind(levelRight) + View.HalfWidest);
    }

    public SceneObject Root { get; }

    /// <summary>The ends of what can ever be seen of it.</summary>
    public float Left { get; }

    /// <inheritdoc cref="Left"/>
    public float Right { get; }

    /// <summary>Its hills, once it has some.</summary>
    public Profile Land { get; private set; } = null!;

    /// <summary>The place on this sheet that is in the middle of the screen when that place of the level is.</summary>
    public float Behind(float levelX) => levelX / shrink;

    /// <summary>Cuts the sheet along a line of hills. It reaches down to <paramref name="floor"/>.</summary>
    public Backdrop Hills(Color color, float mean, float swell, float width, int seed, float floor, Color? below = null)
    {
        Land = Profile.Hills(Left, Right, mean, swell, width, seed);
        Root.Child("Hills").Add(new ShapeRenderer
        {
            Points = Land.Points, Smooth = false, Floor = floor, FillColor = color, DeepColor = below, ShadowWidth = 0.13f,
            Bands = [new(-0.035f, 0f, color.Lighter(0.07f))],
        });
        return this;
    }

    /// <summary>Stands a picture on the hills, just behind them so that its foot is hidden.</summary>
    public SpriteRenderer Stand(Sprite sprite, float x, float scale = 1f, Material? material = null) =>
        Root.Show(sprite, Land.At(x, 0.05f) + Vector3.Down * (0.1f * scale), scale, material);
}
