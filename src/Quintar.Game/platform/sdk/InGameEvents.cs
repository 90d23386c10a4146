/*
 * Defines the milestones that the game reports and how they become JSON. Each kind passes its
 * fixed name to the base and declares its data as public fields; ToJson then writes those fields
 * with the shared settings. A kind without fields gives {}.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quintar.Platform;

/// <summary>A milestone that is reported to the platform: a name, and the fields of its kind as JSON.</summary>
public abstract class InGameEvent(string name)
{
    /// <summary>
    /// The serializer skips fields unless IncludeFields is set, and the events keep their data in
    /// fields. Null ones are left out of the JSON.
    /// </summary>
    static readonly JsonSerializerOptions settings = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter(), new DoubleWithPoint() },
    };

    /// <summary>
    /// Kept out of the JSON, which holds only the fields of the event's kind.
    /// </summary>
    [JsonIgnore] public readonly string name = name;

    /// <summary>
    /// The runtime type is passed because serializing as InGameEvent would leave out the derived
    /// class's fields.
    /// </summary>
    public virtual string ToJson() => JsonSerializer.Serialize(this, GetType(), settings);

    // The platform takes "4" for an integer, and these columns hold doubles.
    sealed class DoubleWithPoint : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

        /// <summary>
        /// 4 is written as 4.0 and 2.5 as 2.5. The invariant culture keeps a decimal comma from
        /// breaking the JSON.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.ToString(double.IsInteger(value) ? "0.0" : "R", CultureInfo.InvariantCulture));
    }
}

public sealed class NewGameStart() : InGameEvent("game.inGame.NewGameStart");

public sealed class FirstTimeUserExperienceStart() : InGameEvent("game.inGame.FTUEStart");

public sealed class FirstTimeUserExperienceComplete() : InGameEvent("game.inGame.FTUEComplete");

public sealed class FirstTimeUserExperienceStepComplete(double number, string? step, string? description)
    : InGameEvent("game.inGame.FTUEStepComplete")
{
    public readonly double stepNumber = number;
    public readonly string? stepName = step;
    public string? stepDesc = description;
}

public sealed class ProgressCheckpointComplete(double number, string? checkpoint, string? type, string? description)
    : InGameEvent("game.inGame.ProgressCheckpointComplete")
{
    public readonly double checkpointNumber = number;
    public readonly string? checkpointName = checkpoint, checkpointType = type;
    public string? checkpointDesc = description;
}

public sealed class GameComplete() : InGameEvent("game.inGame.GameComplete");
