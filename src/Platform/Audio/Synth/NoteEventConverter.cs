/*
 * Turns a note's JSON array into a NoteEvent and back, moving through the reader one token at a
 * time in array order. A token of the wrong type, a missing item or an extra one ends in Expect,
 * which throws a JsonException carrying the Shape text. Reading must finish on the closing
 * bracket, because the serializer requires a converter to stop on the last token of its value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// Reads a note written as a short array, <c>["E5", 2, 0.5]</c> or <c>[7, 2, 0.5, 0.8]</c>, so a pattern
/// of many notes stays readable. Whether a name is a real note is checked with the rest of the definition.
/// </summary>
internal sealed class NoteEventConverter : JsonConverter<NoteEvent>
{
    private const string Shape = "a note is [name or semitones, at, length] or [name or semitones, at, length, velocity]";

    public override NoteEvent Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Expect(reader.TokenType == JsonTokenType.StartArray);
        Next(ref reader);
        // A null name marks a numeric note; a named one keeps semitones at 0.
        string? name = null;
        double semitones = 0;
        if (reader.TokenType == JsonTokenType.String)
        {
            name = reader.GetString();
        }
        else
        {
            Expect(reader.TokenType == JsonTokenType.Number);
            semitones = reader.GetDouble();
        }
        var at = NextNumber(ref reader);
        var length = NextNumber(ref reader);
        // Looks one token ahead: [7, 2, 0.5] is already at the bracket and keeps velocity 1, while
        // [7, 2, 0.5, 0.8] takes 0.8 and steps once more.
        Next(ref reader);
        var velocity = 1.0;
        if (reader.TokenType == JsonTokenType.Number)
        {
            velocity = reader.GetDouble();
            Next(ref reader);
        }
        Expect(reader.TokenType == JsonTokenType.EndArray);
        return new NoteEvent(name, semitones, at, length, velocity);
    }

    public override void Write(Utf8JsonWriter writer, NoteEvent value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        if (value.Name is { } name)
        {
            writer.WriteStringValue(name);
        }
        else
        {
            writer.WriteNumberValue(value.Semitones);
        }
        writer.WriteNumberValue(value.At);
        writer.WriteNumberValue(value.Length);
        // Written even when it is 1, so a three-item note comes back with four.
        writer.WriteNumberValue(value.Velocity);
        writer.WriteEndArray();
    }

    private static double NextNumber(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        Expect(reader.TokenType == JsonTokenType.Number);
        return reader.GetDouble();
    }

    private static void Next(ref Utf8JsonReader reader) => Expect(reader.Read());

    private static void Expect(bool condition)
    {
        if (!condition)
        {
            throw new JsonException(Shape);
        }
    }
}
