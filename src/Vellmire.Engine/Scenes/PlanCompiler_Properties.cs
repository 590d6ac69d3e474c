/*
 * Reads the settings that plain objects, prefab instances and overrides have in common.
 * ReadProperties writes onto a node that already has values, either defaults or those copied from
 * a prefab. The helpers report a wrong value and return null, and the node then keeps what it had,
 * just as when the key is absent.
 */
using System.Numerics;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

internal sealed partial class PlanCompiler
{
    /// <summary>Name, tag, layer, active flag and transform, each only when given.</summary>
    private void ReadProperties(JsonAt at, ObjectPlan node)
    {
        // Comes first because the vector messages below use node.Name, which should already be the
        // new name. For a plain object this repeats the name it was created with; for an instance
        // or override it renames the copy.
        if (at.TryGet("name", out JsonAt name) && file.String(name) is { } text)
        {
            node.Name = text;
        }
        if (at.TryGet("tag", out JsonAt tag) && file.String(tag) is { } tagText)
        {
            node.Tag = tagText;
        }
        if (at.TryGet("layer", out JsonAt layer) && ReadLayer(layer) is { } number)
        {
            node.Layer = number;
        }
        if (at.TryGet("active", out JsonAt active) && ReadBool(active) is { } on)
        {
            node.Active = on;
        }
        if (at.TryGet("position", out JsonAt position) && ReadVector(position, "a position", node.Name) is { } p)
        {
            node.Position = p;
        }
        if (at.TryGet("rotation", out JsonAt rotation) && ReadVector(rotation, "a rotation in degrees", node.Name) is { } r)
        {
            // The file gives degrees, while the node stores a quaternion.
            node.Rotation = EulerAngles.ToQuaternion(r);
        }
        if (at.TryGet("scale", out JsonAt scale) && ReadScale(scale, node.Name) is { } s)
        {
            node.Scale = s;
        }
    }

    private bool? ReadBool(JsonAt at)
    {
        if (at.Kind is JsonValueKind.True or JsonValueKind.False)
        {
            return at.Value.GetBoolean();
        }
        file.Report(at.Path, $"expected true or false, got {SceneJson.Describe(at.Value)}");
        return null;
    }

    private int? ReadLayer(JsonAt at)
    {
        // TryGetInt32 returns false for 2.5 or a number beyond the int range instead of throwing,
        // so these join 32 and -1 in the report below.
        if (at.Kind == JsonValueKind.Number && at.Value.TryGetInt32(out int layer) && layer is >= 0 and <= 31)
        {
            return layer;
        }
        string got = at.Kind == JsonValueKind.Number ? at.Value.GetRawText() : SceneJson.Describe(at.Value);
        file.Report(at.Path, $"expected a layer from 0 to 31, got {got}");
        return null;
    }

    private Vector3? ReadVector(JsonAt at, string what, string owner)
    {
        if (at.AsVector3() is { } vector)
        {
            return vector;
        }
        // With three items the fault lies in the items themselves, so each bad one is reported at
        // its own path. Other shapes get the general message below.
        if (at.Kind == JsonValueKind.Array && at.Value.GetArrayLength() == 3)
        {
            foreach (JsonAt item in at.Items())
            {
                if (item.Kind != JsonValueKind.Number)
                {
                    file.Report(item.Path, $"expected a number, got {SceneJson.Describe(item.Value)}");
                }
                else if (!float.IsFinite(item.Value.GetSingle()))
                {
                    file.Report(item.Path, $"{what} of '{owner}' needs finite numbers, got {item.Value.GetRawText()}");
                }
            }
            return null;
        }
        file.Report(at.Path, $"expected {what} as an array of 3 numbers [x, y, z], got {SceneJson.Describe(at.Value)}");
        return null;
    }

    /// <summary>[x, y, z], or one number for the same scale on every axis.</summary>
    private Vector3? ReadScale(JsonAt at, string owner)
    {
        if (at.Kind != JsonValueKind.Number)
        {
            return ReadVector(at, "a scale (one number or [x, y, z])", owner);
        }
        // One number fills all three axes: 2 becomes (2, 2, 2). Zero and negative numbers pass;
        // only a value that overflows a float is refused.
        float scale = at.Value.GetSingle();
        if (float.IsFinite(scale))
        {
            return new Vector3(scale);
        }
        file.Report(at.Path, $"a scale of '{owner}' needs a finite number, got {at.Value.GetRawText()}");
        return null;
    }
}
