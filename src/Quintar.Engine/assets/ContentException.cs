using System.Text.Json;

namespace Quintar.Engine;

/// <summary>Content is missing or malformed. The message is one line that says where and what.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The same complaint, one level further out: "Boot: Hero: speed: …".</summary>
    public ContentException Within(string place) => new($"{place}: {Message}", InnerException);

    /// <summary>Whether reading damaged data is expected to throw this.</summary>
    internal static bool IsSymptom(Exception exception) => exception is ContentException or JsonException or InvalidOperationException
        or FormatException or OverflowException or ArgumentException or KeyNotFoundException or InvalidCastException;

    internal static ContentException From(Exception symptom) => symptom as ContentException ?? new(symptom.Message, symptom);
}
