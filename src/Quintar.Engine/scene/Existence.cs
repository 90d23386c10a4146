using System.Diagnostics.CodeAnalysis;

namespace Quintar.Engine;

/// <summary>Tests that treat a destroyed object as absent, whatever type it is held by. <c>is null</c> remains the plain test.</summary>
public static class Existence
{
    public static bool IsMissing([NotNullWhen(false)] this object? reference) => reference is null or EngineObject { IsDestroyed: true };
    public static bool Exists([NotNullWhen(true)] this object? reference) => !reference.IsMissing();
    public static T? OrNull<T>(this T? reference) where T : class => reference.Exists() ? reference : null;
}
