namespace Quintar.Content;

/// <summary>The measures of the skeleton that all people share.</summary>
static class Anatomy
{
    public const float Thigh = 0.38f, Shin = 0.36f, Ankle = 0.09f, Heel = 0.08f, Toe = 0.18f;
    public const float UpperArm = 0.29f, Forearm = 0.29f;

    /// <summary>Above the hips.</summary>
    public const float Shoulder = 0.56f, Neck = 0.7f;

    /// <summary>Of the hips, standing.</summary>
    public const float Stance = 0.82f;
}
