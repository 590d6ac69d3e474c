namespace Vellmire.Engine;

/// <summary>
/// A layout given as a table of labels over the US one; the stand-in where the system cannot be asked
/// (headless runs, tests, systems without a layout service).
/// </summary>
public sealed class KeyboardLayoutTable : IKeyboardLayout
{
    private readonly IReadOnlyDictionary<int, string> labels;

    public KeyboardLayoutTable(IReadOnlyDictionary<int, string>? labels = null) => this.labels = labels ?? new Dictionary<int, string>();

    public static KeyboardLayoutTable Us { get; } = new();

    public string? LabelOf(int code)
    {
        if (labels.TryGetValue(code, out string? label))
        {
            return label;
        }
        return code is > 32 and < 127 ? char.ToUpperInvariant((char)code).ToString() : null;
    }
}
