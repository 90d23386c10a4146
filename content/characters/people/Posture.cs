namespace Quintar.Content;

/// <summary>
/// A person facing right, told by where the hands and feet are; the joints follow. Feet are placed against the ground under
/// the person, which is how they stay put while the hips move. Hands are placed from the shoulder.
/// </summary>
sealed record Posture
{
    public static Posture Standing { get; } = new();

    public Vector2 Hips { get; init; } = (0f, Anatomy.Stance);

    /// <summary>Degrees forward, of the body and of the head on it.</summary>
    public float Lean { get; init; }

    /// <inheritdoc cref="Lean"/>
    public float Nod { get; init; }

    public Vector2 NearFoot { get; init; } = (-0.09f, 0f);
    public Vector2 FarFoot { get; init; } = (0.08f, 0f);

    /// <summary>Degrees by which the heel is raised; below zero, the toe.</summary>
    public float NearHeel { get; init; }

    /// <inheritdoc cref="NearHeel"/>
    public float FarHeel { get; init; }

    public Vector2 NearHand { get; init; } = (0.02f, -0.56f);
    public Vector2 FarHand { get; init; } = (0.14f, -0.54f);

    /// <summary>0 lets the scarf hang, 1 blows it straight back.</summary>
    public float Wind { get; init; } = 0.35f;

    /// <summary>Below 1 the cut-out is seen edge on, as when it is turned over.</summary>
    public float Width { get; init; } = 1f;

    public Vector2 Shoulder => Hips + (Vector2)(Quaternion.AboutZ(-Lean) * Vector3.Up) * Anatomy.Shoulder;

    /// <summary>With the hands on points that are measured like the feet.</summary>
    public Posture Holding(Vector2 near, Vector2? far = null) =>
        this with { NearHand = near - Shoulder, FarHand = (far ?? near + new Vector2(0.07f, 0.03f)) - Shoulder };

    /// <summary>The whole person moved.</summary>
    public Posture Shifted(Vector2 by) => this with { Hips = Hips + by, NearFoot = NearFoot + by, FarFoot = FarFoot + by };

    /// <summary>With the hips moved from where they are when standing, the feet staying put.</summary>
    public Posture Bent(float back, float down, float lean) =>
        this with { Hips = (-back, Anatomy.Stance - down), Lean = lean, Nod = -0.4f * lean };

    public static Posture Lerp(Posture a, Posture b, float t) => new()
    {
        Hips = Vector2.Lerp(a.Hips, b.Hips, t), Lean = Maths.Lerp(a.Lean, b.Lean, t), Nod = Maths.Lerp(a.Nod, b.Nod, t),
        NearFoot = Vector2.Lerp(a.NearFoot, b.NearFoot, t), FarFoot = Vector2.Lerp(a.FarFoot, b.FarFoot, t),
        NearHeel = Maths.Lerp(a.NearHeel, b.NearHeel, t), FarHeel = Maths.Lerp(a.FarHeel, b.FarHeel, t),
        NearHand = Swung(a.NearHand, b.NearHand, t), FarHand = Swung(a.FarHand, b.FarHand, t),
        Wind = Maths.Lerp(a.Wind, b.Wind, t), Width = Maths.Lerp(a.Width, b.Width, t),
    };

    /// <summary>Eases through postures, each given with its moment in 0..1.</summary>
    public static Func<float, Posture> Through(params (float At, Posture Posture)[] keys) => t =>
    {
        var next = Math.Max(1, Array.FindIndex(keys, key => key.At >= t) is >= 0 and var found ? found : keys.Length - 1);
        return Lerp(keys[next - 1].Posture, keys[next].Posture,
            Maths.SmoothStep(0f, 1f, Maths.InverseLerp(keys[next - 1].At, keys[next].At, t)));
    };

    // Round the shoulder and by the front, as an arm goes; a straight line would pass through the chest.
    static Vector2 Swung(Vector2 from, Vector2 to, float t)
    {
        static float Bearing(Vector2 hand) => Maths.Repeat(MathF.Atan2(hand.x, -hand.y) + 1.9f, MathF.Tau) - 1.9f;
        var (sin, cos) = MathF.SinCos(Maths.Lerp(Bearing(from), Bearing(to), t));
        return new Vector2(sin, -cos) * Maths.Lerp(from.Length, to.Length, t);
    }
}
