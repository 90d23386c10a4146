/*
 * Writes an object's fields as JSON, going from WriteFields through Write and WriteBare, and back
 * into WriteFields for nested values. Write decides between null, a link, a bare value and a
 * tagged one; WriteBare picks the form by shape. Engine objects become links and payload bytes go
 * to IValueLinks, so only plain values are nested. The caller opens and closes the outermost JSON
 * object.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Quintar.Engine;

/// <summary>What a writer cannot put into the text itself.</summary>
internal interface IValueLinks
{
    /// <summary>Where the object is stored, as "document#index", or "#index" for this document.</summary>
    string Locate(EngineObject target);

    /// <summary>Stores the bytes and gives the name of their file.</summary>
    string Store(Payload payload);

    /// <summary>Shown every value that has fields of its own, after its before-store hook.</summary>
    void Notice(object value);
}

/// <summary>Writes authored values as JSON. A value that is not of its field's declared type says which it is, under "$type".</summary>
internal sealed class ValueWriter(Utf8JsonWriter json, IValueLinks links)
{
    /// <summary>
    /// Counts the JSON levels open in the writer, those around the owner included. A tagged object
    /// takes two, one of them for its wrapper.
    /// </summary>
    const int DeepestNesting = 48;

    /// <summary>
    /// One instance per type, shared by all writers and only read. This is a plain Dictionary, so
    /// writers must not run at the same time.
    /// </summary>
    static readonly Dictionary<StoredType, object> Blanks = [];

    /// <summary>Writes the fields into the JSON object that is open, leaving out those that a new instance would have anyway.</summary>
    public void WriteFields(object owner)
    {
        (owner as IStoreHooks)?.BeforeStore();
        links.Notice(owner);
        var type = StoredType.Of(owner.GetType());
        if (!Blanks.TryGetValue(type, out var blank)) Blanks[type] = blank = type.Create();
        foreach (var field in type.Fields)
        {
            var value = field.Info.GetValue(owner);
            // Leaving a field out ties content to code: if its initial value changes, content that
            // omitted it loads the new one. A null in place of a non-null initial value differs
            // and is written. Lists and other values that are not simple are written even when
            // they match.
            if (IsSimple(value) && Equals(value, field.Info.GetValue(blank))) continue;
            json.WritePropertyName(field.Name);
            try
            {
                Write(value, field.Info.FieldType);
            }
            catch (ContentException exception)
            {
                throw exception.Within(field.Name);
            }
        }
    }

    static bool IsSimple(object? value) =>
        value is null or string or Enum or bool or int or float or double or Vector2 or Vector3 or Quaternion or Color;

    void Write(object? value, Type declared)
    {
        // Links end the recursion at engine objects, so only plain objects can lead back to
        // themselves without end.
        if (json.CurrentDepth > DeepestNesting) throw new ContentException("plain objects refer to each other in a circle");
        // This test comes first because the type checks below need a value to ask.
        if (value.IsMissing()) json.WriteNullValue();
        else if (value is EngineObject target) WriteTagged("$ref", links.Locate(target));
        else if (StoredType.Of(value.GetType()) is var type && type == StoredType.Of(declared) || value is Type) WriteBare(value, type);
        else
        {
            // The declared type alone would not tell the reader what to build: true in a field of
            // type object becomes {"$type": "System.Boolean", "$value": true}.
            json.WriteStartObject();
            json.WriteString("$type", TypeNames.NameOf(type.Type));
            json.WritePropertyName("$value");
            WriteBare(value, type);
            json.WriteEndObject();
        }
    }

    void WriteBare(object value, StoredType type)
    {
        switch (type.Shape)
        {
            case StoredShape.Scalar: WriteScalar(value); break;
            case StoredShape.Type: json.WriteStringValue(TypeNames.NameOf((Type)value)); break;
            case StoredShape.Payload: json.WriteStringValue(links.Store((Payload)value)); break;
            case StoredShape.Array or StoredShape.List: WriteItems((IList)value, type.Arguments[0]); break;
            case StoredShape.Map: WriteEntries((IDictionary)value, type.Arguments); break;
            case StoredShape.Fields:
                json.WriteStartObject();
                WriteFields(value);
                json.WriteEndObject();
                break;
            default: throw new ContentException($"a {type.Type} cannot be stored");
        }
    }

    void WriteScalar(object value)
    {
        // NaN and the infinities fail the finite tests and fall through to the text arm, since
        // JSON has no numbers for them. The last arm takes integers and enums. An enum is stored
        // by its number, so its members can be renamed without touching content, but not
        // renumbered.
        switch (value)
        {
            case bool truth: json.WriteBooleanValue(truth); break;
            case float single when float.IsFinite(single): json.WriteNumberValue(single); break;
            case double real when double.IsFinite(real): json.WriteNumberValue(real); break;
            case string or char or float or double: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            default: json.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture)); break;
        }
    }

    void WriteItems(IList items, Type declared)
    {
        json.WriteStartArray();
        foreach (var item in items) Write(item, declared);
        json.WriteEndArray();
    }

    void WriteEntries(IDictionary entries, Type[] declared)
    {
        json.WriteStartArray();
        // Keys and values go into one flat array, because a JSON property name can only be text
        // while a key here may be a number, a struct or a link. ReadMap pairs them up again.
        foreach (DictionaryEntry entry in entries)
        {
            Write(entry.Key, declared[0]);
            Write(entry.Value, declared[1]);
        }
        json.WriteEndArray();
    }

    void WriteTagged(string tag, string text)
    {
        json.WriteStartObject();
        json.WriteString(tag, text);
        json.WriteEndObject();
    }
}
