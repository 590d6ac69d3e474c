using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>One logged error line naming every reference a set piece was given none of; nothing when all are set.</summary>
internal static class MissingReferences
{
    public static void Report(Component owner, params (string Field, object? Value)[] references)
    {
        string[] missing = references.Where(r => r.Value is null || (r.Value is EngineObject o && !o.IsAlive)).Select(r => $"'{r.Field}'").ToArray();
        if (missing.Length > 0)
        {
            owner.Log.Error($"{owner}: no object set for {string.Join(", ", missing)}");
        }
    }
}
