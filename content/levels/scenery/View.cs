namespace Quintar.Content;

/// <summary>How the playing camera sees the world. All art is measured against it: a person is 2 units tall, the screen 9.</summary>
static class View
{
    public const float FieldOfView = 30f;
    public const float ScreenHeight = 9f;

    /// <summary>From the camera to the playing layer.</summary>
    public static readonly float Distance = ScreenHeight / 2f / MathF.Tan(FieldOfView / 2f * Maths.DegreesToRadians);

    /// <summary>How far above the player's feet the camera is.</summary>
    public const float EyeHeight = 2.5f;

    /// <summary>
    /// How far left of 0 the camera may follow the hero: the first road of a level begins a few steps behind where he starts, and the
    /// camera leads him when he faces that way.
    /// </summary>
    public const float Overrun = 8f;

    /// <summary>Half of the widest view, 21:9, and a little more.</summary>
    public const float HalfWidest = 13f;

    /// <summary>
    /// Keeps a character's feet low on the screen, with more in view ahead than behind. Above 1, <paramref name="pullBack"/> takes in more.
    /// </summary>
    public static Engine.Cameras.Framing Following(float pullBack = 1f, float screenX = 0.41f) => new()
    {
        Distance = Distance * pullBack, ScreenX = screenX, ScreenY = 0.5f - EyeHeight / ScreenHeight, Damping = (0.9f, 1.2f, 1.5f),
    };

    /// <summary>How many times smaller a thing looks, and slower it passes, at this depth than on the playing layer.</summary>
    public static float Shrink(float depth) => (Distance + depth) / Distance;
}
