/*
 * Rereads the colours that an element has stored for its renderers while a tint is previewed.
 * UpdateForcedTint walks the entry lists and, but for the lighted ones, passes the colour each
 * renderer now shows through Settle, which decides whether it replaces the stored one. Entries are
 * changed in place through spans, so no list may grow or shrink during its loop. Lost renderers
 * set _forceUpdate, which the next UpdateIfNecessary acts on.
 */
using System.Runtime.InteropServices;
using Quintar.Engine.Particles;

namespace Quintar.Visuals;

public sealed partial class FadeGroupElement
{
    const float Alike = 0.01f;

    /// <summary>Reads the colours again while a tint is previewed: one that is neither that tint nor white is the author's own.</summary>
    public void UpdateForcedTint(Color forcedTint)
    {
        var data = fadeGroupElementData;
        // A lost sprite keeps its place until the next gathering, which it calls for.
        foreach (ref var entry in CollectionsMarshal.AsSpan(data.spriteRenderers))
        {
            if (entry.spriteRenderer.IsMissing()) _forceUpdate = true;
            else (entry.color, entry.isColorForced) = Reread(entry.spriteRenderer.Color, entry.color, entry.isColorForced);
        }
        foreach (ref var entry in Present(data.spriteShapeRenderers))
        {
            (entry.color, entry.isColorForced) = Reread(entry.spriteShapeRenderer.Color, entry.color, entry.isColorForced);
        }
        foreach (ref var entry in Present(data.meshRenderers))
        {
            (entry.color, entry.isColorForced) = Reread(entry.meshRenderer.Material.Color, entry.color, entry.isColorForced);
        }
        foreach (ref var entry in Present(data.tintedMaterials))
        {
            (entry.color, entry.isColorForced) = Reread(entry.tintedRenderer.AuthoredTint(), entry.color, entry.isColorForced);
        }
        foreach (ref var entry in Present(data.lightedRenderers))
        {
            // Lighted entries have no forced flag. Under a white tint the material's own is read;
            // any other is stored as it is.
            entry.tint = forcedTint == Color.White ? entry.renderer.Material.GetColor(FadeGroupShaderProperty.Tint) : forcedTint;
        }
        foreach (ref var entry in Present(data.particleSystems))
        {
            var now = entry.particleSystem.StartColor;
            (entry.color, entry.isColorForced) =
                Settle(now, entry.color, Color.White, entry.isColorForced, ColEqualsCol(now, Color.White), ColEqualsCol(now, forcedTint));
        }

        (Color, bool) Reread(Color now, Color stored, bool isForced) =>
            Settle(now, stored, Color.White, isForced, ColEqualsCol(now, Color.White), ColEqualsCol(now, forcedTint));
    }

    /// <summary>Whatever their alphas.</summary>
    internal static bool ColEqualsCol(Color c1, Color c2) =>
        MathF.Abs(c1.r - c2.r) < Alike && MathF.Abs(c1.g - c2.g) < Alike && MathF.Abs(c1.b - c2.b) < Alike;

    /// <summary>
    /// This overload compares alpha as well, so white at alpha 0.5 is not white here. Two colours
    /// or a gradient match nothing and are settled as the emitter's own.
    /// </summary>
    internal static bool ColEqualsCol(StartColor c1, Color c2) => Enum.IsDefined(c1.Mode)
        ? c1.Mode == StartColorMode.Constant && ColEqualsCol(c1.Color, c2) && MathF.Abs(c1.Color.a - c2.a) < Alike
        : throw new ArgumentOutOfRangeException(nameof(c1));

    /// <summary>
    /// Under a red tint, an unforced entry that stores white keeps it when red is read, but becomes
    /// blue and forced when blue is read. Once forced, it follows what is read until white releases
    /// it.
    /// </summary>
    static (T Color, bool IsForced) Settle<T>(T now, T stored, T white, bool isForced, bool isWhite, bool isTint) =>
        isForced ? (isWhite ? white : now, !isWhite) : isWhite || isTint ? (stored, false) : (now, true);

    /// <summary>Drops the entries whose renderers are gone, which calls for a new gathering.</summary>
    Span<T> Present<T>(List<T> entries) where T : IFadeGroupEntry
    {
        // The removal comes before the span is taken, since a span must not outlive a change in
        // its list's size. The operator |= runs it even when the flag is already set.
        _forceUpdate |= entries.RemoveAll(entry => entry.Subject.IsMissing()) > 0;
        return CollectionsMarshal.AsSpan(entries);
    }
}
