/*
 * Stores a Vector3 as a three-number JSON array, so the order in which Write emits the components
 * must match the indexes Read fills.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TavrixFrameworkV3;

/// <summary>Writes a 3D vector as the JSON array [x, y, z] and reads elements 0, 1 and 2 back by position.</summary>
public sealed class VectorConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("VectorConverter: expected an array of three numbers.");
        Span<float> v = stackalloc float[3];
        int i = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Elements past the third are dropped, so [1,2,3,4] gives (1, 2, 3) while [1,2] throws
            // below. Skip passes over a whole nested array, whose own EndArray would otherwise end
            // the loop early.
            if (i < 3) v[i] = reader.GetSingle();
            else reader.Skip();
            i++;
        }
        if (i < 3) throw new JsonException("VectorConverter: expected an array of three numbers.");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
