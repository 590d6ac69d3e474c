/*
 * Pairs a JSON element with its place, so code reading a file can go down level by level and still
 * name the exact spot in a message. Each step down returns a new pair with the place extended by a
 * key or an index. The elements are readable only until the JsonDocument behind them is disposed.
 */
using System.Numerics;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

/// <summary>A JSON value and where it sits in its file.</summary>
internal readonly record struct JsonAt(JsonElement Value, JsonPlace Place)
{
    public JsonValueKind Kind => Value.ValueKind;

    /// <summary>The place as text, for messages: "objects[2]/components[0]/fields/Shot0".</summary>
    public string Path => Place.ToString();

    public static JsonAt Root(JsonElement value) => new(value, JsonPlace.Root);

    public JsonAt Item(int index) => new(Value[index], Place.Item(index));

    public JsonAt Child(string key, JsonElement value) => new(value, Place.Key(key));

    public bool TryGet(string key, out JsonAt child)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (Value.ValueKind == JsonValueKind.Object && Value.TryGetProperty(key, out JsonElement value))
        {
            child = Child(key, value);
            return true;
        }
        child = default;
        return false;
    }

    /// <summary>
    /// Runs lazily, so a value that is not an array throws at the first step of the loop, not at
    /// the call.
    /// </summary>
    public IEnumerable<JsonAt> Items()
    {
        int index = 0;
        foreach (JsonElement item in Value.EnumerateArray())
        {
            yield return new JsonAt(item, Place.Item(index++));
        }
    }

    /// <summary>
    /// A key written twice is yielded twice, whereas TryGet finds only the last one.
    /// </summary>
    public IEnumerable<(string Key, JsonAt Value)> Properties()
    {
        foreach (JsonProperty property in Value.EnumerateObject())
        {
            yield return (property.Name, Child(property.Name, property.Value));
        }
    }

    /// <summary>The value as three numbers [x, y, z], or null when it is not that.</summary>
    public Vector3? AsVector3()
    {
        if (Kind != JsonValueKind.Array || Value.GetArrayLength() != 3)
        {
            return null;
        }
        Span<float> xyz = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            JsonElement n = Value[i];
            // A number too large for a float, such as 1e40, reads as infinity and makes the whole
            // vector null.
            if (n.ValueKind != JsonValueKind.Number || !float.IsFinite(n.GetSingle()))
            {
                return null;
            }
            xyz[i] = n.GetSingle();
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }
}
