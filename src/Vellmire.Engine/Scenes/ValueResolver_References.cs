using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

internal sealed partial class ValueResolver
{
    /// <summary>{"ref": "A/B"}: the object, its transform, or its first component of the field's type.</summary>
    private ValueMaker? Reference(JsonAt at, Type type)
    {
        if (!TryKeyed(at, "ref", out string? path))
        {
            return Mismatch(at, type);
        }
        bool wantsComponent = type.IsSubclassOf(typeof(Component));
        ObjectReference reference = file.Refer(path, at.Place, wantsComponent ? type : null);
        if (type == typeof(SceneObject))
        {
            return scope => scope.Find(reference);
        }
        if (type == typeof(Transform))
        {
            return scope => scope.Find(reference)?.Transform;
        }
        return scope => scope.Find(reference)?.GetComponent(type);
    }

    /// <summary>{"asset": "sfx/door-open"}: registered in the catalog with a type the field can hold.</summary>
    private ValueMaker? AssetValue(JsonAt at, Type type)
    {
        if (!TryKeyed(at, "asset", out string? name))
        {
            return Mismatch(at, type);
        }
        Type? made = file.Assets.TypeOf(name);
        if (made is null)
        {
            file.Report(at.Path, $"asset '{name}' is not registered{NameHints.DidYouMean(name, file.Assets.Names)}");
            return null;
        }
        if (!type.IsAssignableFrom(made))
        {
            file.Report(at.Path, $"asset '{name}' is a {made.Name}, not a {type.Name}");
            return null;
        }
        file.AssetNames.Add(name);
        return scope => scope.World.Assets.Get(name, type);
    }

    /// <summary>{"prefab": "door"}: checked when the file is done, so a prefab may name itself.</summary>
    private ValueMaker? PrefabValue(JsonAt at)
    {
        if (!TryKeyed(at, "prefab", out string? name))
        {
            return Mismatch(at, typeof(Prefab));
        }
        Prefab? prefab = file.Content.Prefabs.Reference(name, file, at.Path);
        return prefab is null ? null : _ => prefab;
    }

    /// <summary>True for an object with exactly one key, <paramref name="key"/>, holding a string.</summary>
    private static bool TryKeyed(JsonAt at, string key, [NotNullWhen(true)] out string? value)
    {
        value = null;
        if (at.Kind != JsonValueKind.Object || !at.Value.TryGetProperty(key, out JsonElement inner)
            || inner.ValueKind != JsonValueKind.String || at.Value.EnumerateObject().Count() != 1)
        {
            return false;
        }
        value = inner.GetString()!;
        return true;
    }
}
