/*
 * Works out a box that holds the live particles and draws each particle as one quad. Both jobs
 * walk the same span and share SizeOf, Outline and SizeScale, so a change to how particles are
 * sized has to suit both. Draw gets two edge vectors per particle from AxesOf and lays the
 * outline's corners along them.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Engine.Particles;

public sealed partial class ParticleEmitter
{
    static readonly Rect Square = new(-0.5f, -0.5f, 1f, 1f);

    public override Bounds Bounds
    {
        get
        {
            if (count == 0) return new(Transform.Position, Vector3.Zero);
            var (min, max, widest, fastest) = (particles[0].Position, particles[0].Position, 0f, 0f);
            foreach (ref var particle in Particles)
            {
                (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
                (widest, fastest) = (MathF.Max(widest, SizeOf(particle)), MathF.Max(fastest, particle.Velocity.LengthSquared));
            }
            var box = Bounds.FromMinMax(min, max);
            // The widest and the fastest may be different particles, so the margin is generous. A
            // plain square 0.2 wide at scale 1 without streak gives 2 * 1.41 * 0.2, about 0.57.
            box.Expand(2f * (Outline.Size.Length * widest * SizeScale.y + Streak * MathF.Sqrt(fastest)));
            return InWorldSpace ? box : box.Transformed(Transform.LocalToWorld);
        }
    }

    /// <summary>What is drawn for a particle one unit wide.</summary>
    Rect Outline => Sprite is { } sprite && sprite.DrawnIn(sprite.Box) is var drawn
        ? new(drawn.Position / sprite.Box.width, drawn.Size / sprite.Box.width)
        : Square;

    /// <summary>
    /// World-space particles are drawn without the object's matrix, so its scale comes in here: a
    /// world scale of (-3, 2) gives (-2, 2), mirrored but not stretched.
    /// </summary>
    Vector2 SizeScale => InWorldSpace ? new(Scale * Maths.Sign(Transform.WorldScale.x), Scale) : Vector2.One;

    protected internal override void Draw(Painter painter)
    {
        if (Hidden) return;
        if (InWorldSpace) painter.Matrix = Matrix4.Identity;
        var (outline, uv, scale) = (Outline, Sprite?.Uv ?? default, SizeScale);
        foreach (ref var particle in Particles)
        {
            // The span is open to changes between steps, so a particle may have been ended by hand
            // since Move last dropped the dead.
            if (particle.RemainingLifetime <= 0f) continue;
            var (across, up) = AxesOf(particle, scale);
            var (at, color) = (particle.Position, particle.StartColor * (ColorOverLife?.Evaluate(particle.Life) ?? Color.White));
            var (left, right, bottom, top) = (at + across * outline.x, at + across * outline.XMax, up * outline.y, up * outline.YMax);
            painter.Quad(
                Sprite?.Texture,
                new(left + bottom, uv.Min, color),
                new(right + bottom, (uv.XMax, uv.y), color),
                new(right + top, uv.Max, color),
                new(left + top, (uv.x, uv.YMax), color));
        }
    }

    (Vector3 Across, Vector3 Up) AxesOf(in Particle particle, Vector2 scale)
    {
        var size = SizeOf(particle);
        // A particle with no heading falls through to its rotation.
        if (Streak > 0f && ((Vector2)particle.Velocity).Normalized is var heading && heading != Vector2.Zero)
        {
            // At scale 1, size 0.1, speed 10 and a streak of 0.05 give a length of 0.1 + 0.5 =
            // 0.6.
            return ((Vector3)(heading * (size * scale.y)) + particle.Velocity * Streak, heading.Perpendicular * (size * scale.y));
        }
        var (sin, cos) = MathF.SinCos(particle.Rotation * Maths.DegreesToRadians);
        return (new Vector2(cos, sin) * scale * size, new Vector2(-sin, cos) * scale * size);
    }
}
