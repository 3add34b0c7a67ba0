namespace Motoca.Desktop;

/// <summary>
/// Widths of texts already measured, by text and font size, forgotten all at once past a number of entries. Keyed
/// by the text alone, each text keeping its few sizes in a small array: a dictionary keyed by a (text, size) pair
/// would have its code compiled while the first frame waits, and this one has it ready.
/// </summary>
internal sealed class TextWidths
{
    private readonly Dictionary<string, float[]> byText = new(StringComparer.Ordinal);
    private readonly int capacity;

    public TextWidths(int capacity) => this.capacity = capacity;

    /// <summary>How many (text, size) widths are kept.</summary>
    public int Count { get; private set; }

    public bool TryGet(string text, float size, out float width)
    {
        width = 0f;
        if (!byText.TryGetValue(text, out var pairs)) return false;
        for (var i = 0; i < pairs.Length; i += 2)
        {
            if (!pairs[i].Equals(size)) continue;
            width = pairs[i + 1];
            return true;
        }
        return false;
    }

    /// <summary>Keeps a width not kept yet.</summary>
    public void Add(string text, float size, float width)
    {
        if (Count >= capacity)
        {
            byText.Clear();
            Count = 0;
        }
        byText.TryGetValue(text, out var pairs);
        var grown = new float[(pairs?.Length ?? 0) + 2];
        pairs?.CopyTo(grown, 0);
        grown[^2] = size;
        grown[^1] = width;
        byText[text] = grown;
        Count++;
    }
}
