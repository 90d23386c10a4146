namespace Quintar.Engine.Particles;

/// <summary>Where particles are born and which way they leave, in the emitter's space.</summary>
public sealed class EmitterShape
{
    [Authored] public Vector3 Position { get; set; }

    [Authored] public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The box that they are born in, around the position.</summary>
    [Authored] public Vector3 Size { get; set; }

    /// <summary>How far they may stray from the axis, in degrees; 180 is every way.</summary>
    [Authored] public float Angle { get; set; } = 25f;

    /// <summary>A cone about +z, instead of a flat fan about +y.</summary>
    [Authored] public bool IsCone { get; set; }

    /// <summary>A flat fan about a heading, in degrees anticlockwise from the right.</summary>
    public static EmitterShape Fan(float heading, float angle, Vector3 size = default) =>
        new() { Rotation = Quaternion.AboutZ(heading - 90f), Angle = angle, Size = size };

    internal Vector3 DrawPosition() => Position + Vector3.Scale(Size / 2f, new(Scatter.Signed(), Scatter.Signed(), Scatter.Signed()));

    internal Vector3 DrawDirection() => Rotation * (IsCone
        ? Quaternion.AboutZ(Scatter.Next() * 360f) * Quaternion.Euler(Angle * MathF.Sqrt(Scatter.Next()), 0f, 0f) * Vector3.Forward
        : Quaternion.AboutZ(Angle * Scatter.Signed()) * Vector3.Up);
}
