/*
 * Keeps a location as an immutable chain of steps, each pointing to its parent, so going deeper
 * costs one small object and no text. Key and Item extend the chain from Root, and ToString writes
 * it out.
 */
using System.Text;

namespace Vellmire.Engine.Scenes;

/// <summary>Where a value sits in its file; made into text ("objects[2]/fields/Shot0") only for a message.</summary>
internal sealed class JsonPlace
{
    public static readonly JsonPlace Root = new(null, null, -1);

    private readonly JsonPlace? parent;
    private readonly string? key;
    private readonly int index;

    private JsonPlace(JsonPlace? parent, string? key, int index)
    {
        this.parent = parent;
        this.key = key;
        this.index = index;
    }

    public JsonPlace Key(string name) => new(this, name, -1);

    public JsonPlace Item(int at) => new(this, null, at);

    public override string ToString()
    {
        var text = new StringBuilder();
        Append(text);
        return text.ToString();
    }

    private void Append(StringBuilder text)
    {
        // Writing the parent first gives root-to-leaf order; Root has neither key nor index and
        // adds nothing.
        parent?.Append(text);
        if (key is not null)
        {
            text.Append(text.Length == 0 ? "" : "/").Append(key);
        }
        else if (index >= 0)
        {
            text.Append('[').Append(index).Append(']');
        }
    }
}
