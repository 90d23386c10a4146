/*
 * Tells the shared colour fade how to treat sprites, shapes and particle emitters. For each kind,
 * StartFade makes the components able to show before the first colour is set, and StopFade turns
 * off those that ended with an alpha of exactly 0. Sprites and shapes are enabled and disabled,
 * while emitters are played and stopped. The sprite fader alone checks for missing components.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>Fades sprites by their own colours. It warns of one that is gone, and goes on with the rest.</summary>
public sealed class SpriteFader : AbstractColorFader<SpriteRenderer>
{
    string Missing => $"[SpriteFader] : There is a null SpriteRenderer in {Object.Name} in Scene {Object.Scene.Name}";

    public override void SetColor(int index, SpriteRenderer component, Color color) => Checked(component)?.Color = color;

    /// <summary>
    /// White stands in for a missing sprite; its alpha of 1 also keeps StopFade from touching that
    /// component.
    /// </summary>
    public override Color GetColor(SpriteRenderer component) => Checked(component)?.Color ?? Color.White;

    public override void EnableComponents(bool enabled)
    {
        // Skips missing sprites without a warning.
        foreach (var fade in fades) fade.component.OrNull()?.Enabled = enabled;
    }

    protected override void StartFade()
    {
        for (var i = 0; i < fades.Count; i++)
        {
            // A sprite that an earlier fade-out disabled would stay unseen without this, whatever
            // its colour.
            if (fades[i].component.Exists()) fades[i].component.Enabled = true;
            else Log.Warning($"{Missing} at index {i}", this);
        }
    }

    protected override void StopFade()
    {
        foreach (var fade in fades)
        {
            if (GetColor(fade.component).a == 0f) fade.component.Enabled = false;
        }
    }

    /// <summary>
    /// Returns null for a missing sprite, so callers can go on with a null-conditional access.
    /// </summary>
    SpriteRenderer? Checked(SpriteRenderer component)
    {
        if (component.IsMissing()) Log.Warning(Missing, this);
        return component.OrNull();
    }
}

/// <summary>Fades shapes by their own colours.</summary>
public sealed class SpriteShapeFader : AbstractColorFader<ShapeRenderer>
{
    public override void SetColor(int index, ShapeRenderer component, Color color) => component.Color = color;

    public override Color GetColor(ShapeRenderer component) => component.Color;

    public override void EnableComponents(bool enabled)
    {
        foreach (var fade in fades) fade.component.Enabled = enabled;
    }

    protected override void StartFade() => EnableComponents(true);

    protected override void StopFade()
    {
        foreach (var fade in fades)
        {
            // A shape whose colour at the end of the fade still has some alpha stays enabled.
            if (fade.component.Color.a == 0f) fade.component.Enabled = false;
        }
    }
}

/// <summary>Fades the particles that are alive together with those to come.</summary>
public sealed class ParticleSystemFader : AbstractColorFader<ParticleEmitter>
{
    /// <summary>
    /// The start colour reaches only particles emitted from now on, so those already alive are
    /// recoloured one by one. The loop goes by reference in order to change the particles in place.
    /// </summary>
    public override void SetColor(int index, ParticleEmitter component, Color color)
    {
        component.StartColor = color;
        var shown = color.InBytes();
        foreach (ref var particle in component.Particles) particle.StartColor = shown;
    }

    /// <summary>
    /// Reads the emitter's start colour, which SetColor writes, and not the living particles.
    /// </summary>
    public override Color GetColor(ParticleEmitter component) => component.StartColor.Color;

    public override void EnableComponents(bool enabled)
    {
        foreach (var fade in fades)
        {
            if (enabled) fade.component.Play();
            else fade.component.Stop();
        }
    }

    // An emitter whose last particles are still dying counts as playing, yet has to be started again.
    protected override void StartFade() => EnableComponents(true);

    protected override void StopFade()
    {
        foreach (var fade in fades)
        {
            // Living particles already have alpha 0 by now, so stopping cuts off nothing visible.
            if (GetColor(fade.component).a == 0f) fade.component.Stop();
        }
    }
}
