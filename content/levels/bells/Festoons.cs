/*
 * Hangs strings of paper lanterns in a landscape, either lit for good or ready to be dimmed. Hang
 * draws a cord and sets its lanterns along the same curve. Switched calls it for several strings,
 * gathers their lit sprites under one parent and passes that to Dimmer, which builds the animator
 * that fades them. Dimmer has to come after the hanging, as it collects the sprites present when
 * it is called.
 */
using Quintar.Engine.Animation;

namespace Quintar.Content;

/// <summary>Strings of paper lanterns.</summary>
static class Festoons
{
    /// <summary>The triggers of a <see cref="Dimmer"/>.</summary>
    public const string Lit = "Lit", Dark = "Dark";

    const float Depth = 0.6f, Spacing = 1.05f;

    static readonly Color[] Papers = [Ink.Lamplight, Color.Hex("#ff9d7a"), Color.Hex("#fff0c8"), Color.Hex("#ffb86b")];

    /// <param name="lights">Takes the lit lanterns, which are then laid over dark ones.</param>
    public static void Hang(Landscape land, Vector2 from, Vector2 to, SceneObject? lights = null)
    {
        var (span, lantern) = (to.x - from.x, land.Art("lantern", (_, _) => StoryArt.Lantern()));
        // The sag is a parabola, nothing at either end and deepest halfway, at 0.09 of the span:
        // 0.72 for a span of 8.
        Vector3 Along(float t) =>
            (Vector3)(Vector2.Lerp(from, to, t) + Vector2.Down * (0.36f * span * t * (1f - t))) + Vector3.Forward * Depth;
        land.Root.Child("String", (0f, 0f, Depth + 0.02f)).Add(new ShapeRenderer
        {
            Points = [.. Enumerable.Range(0, 25).Select(i => (Vector2)Along(i / 24f))], Smooth = false,
            Floor = MathF.Min(from.y, to.y) - 1.5f,
            FillColor = Color.White.WithAlpha(0f), Bands = [new(-0.015f, 0.015f, Ink.Night)],
        });
        // The count is cut to a whole number, so a span of 8 takes 7 lanterns and one under 1.05
        // takes none. The half step keeps them off the ends: the first hangs at t = 0.5 / 7.
        for (var (i, count) = (0, (int)(span / Spacing)); i < count; i++)
        {
            var (at, size) = (Along((i + 0.5f) / count), i % 2 == 0 ? 1f : 0.82f);
            if (lights is not null) land.Root.Show(lantern, at + Vector3.Forward * 0.01f, size).Color = land.Palette.Ridges[1];
            (lights ?? land.Root).Show(lantern, at, size).Color = Papers[(i + (int)from.x) % Papers.Length];
            var glow = land.Glow(at + new Vector3(0f, -0.36f * size, -0.25f), 0.95f * size, 0.42f);
            if (lights is not null) glow.Transform.SetParent(lights.Transform);
        }
    }

    /// <summary>Strings that hang dark until their dimmer is turned up.</summary>
    public static Animator Switched(Level level, params (Vector2 From, Vector2 To)[] strings)
    {
        var lights = level.Root.Child("Lanterns");
        foreach (var (from, to) in strings) Hang(level.Land, from, to, lights);
        return Dimmer(lights);
    }

    /// <summary>Fades the sprites that are the children of an object.</summary>
    public static Animator Dimmer(SceneObject lights)
    {
        var sprites = lights.GetAllInChildren<SpriteRenderer>();
        // The clips address sprites by name, so the numbering runs on across the strings to keep
        // the names apart.
        foreach (var (i, sprite) in sprites.Index()) sprite.Object.Name = $"Light {i}";
        AnimationClip Shining(string name, float share) => Clips.Hold(name, pose =>
        {
            // Scaled by the sprite's own alpha, so a faint glow comes back faint instead of solid.
            foreach (var sprite in sprites) pose.Alpha(sprite.Name, share * sprite.Color.a);
        });
        var controller = new ControllerBuilder("Dimmer", fadeSeconds: 0.5f).States(Shining(Dark, 0f), Shining(Lit, 1f))
            .FromAny(Dark, ControllerBuilder.On(Dark)).FromAny(Lit, ControllerBuilder.On(Lit));
        return lights.Add(new Animator { Controller = controller.Build() });
    }
}
