using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>A set piece's missing part is one error line at its first frame, naming the object; the piece goes on without it.</summary>
internal static class SetPieceParts
{
    public static T? Own<T>(Component owner) where T : class
    {
        T? part = owner.GetComponent<T>();
        if (part is null)
        {
            owner.Log.Error($"{owner}: no {typeof(T).Name} on its object");
        }
        return part;
    }

    public static void Require(Component owner, object? part, string field)
    {
        if (part is null)
        {
            owner.Log.Error($"{owner}: '{field}' is not set");
        }
    }
}
