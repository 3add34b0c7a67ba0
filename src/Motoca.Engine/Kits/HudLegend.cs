using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The key to the markers' colours, beside the radar: one swatch and name per distinct label of the live
/// markers (those with a label), in the order they were first seen. Rebuilt only when that set changes.
/// </summary>
internal sealed class HudLegend
{
    private const float Row = 18f;
    private const float Width = 130f;

    private readonly RectTransform root;
    private readonly Image back;
    private readonly List<(Image swatch, Text name)> rows = new();
    private readonly List<(string label, Color color)> wanted = new();
    private readonly List<(string label, Color color)> shown = new();
    private readonly Sprite dot;

    public HudLegend(Component canvas, Vector2 corner, Vector2 position)
    {
        dot = ShapeSprites.Diamond(32, "legend-dot");
        back = Ui.Image(canvas, "Legenda", null, new Color(0f, 0f, 0f, 0.72f)).At(corner, position, new(Width, Row), new Vector2(corner.X, corner.Y));
        back.raycastTarget = false;
        root = back.rectTransform;
    }

    public void SetVisible(bool visible)
    {
        var on = visible && shown.Count > 0;
        if (root.gameObject.activeSelf != on) root.gameObject.SetActive(on);
    }

    public void Refresh(IReadOnlyList<HudMarker> markers)
    {
        wanted.Clear();
        // An index loop: a foreach over the interface would box an enumerator every frame.
        for (var i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            if (!m || !m.isActiveAndEnabled || string.IsNullOrEmpty(m.label) || Has(wanted, m.label)) continue;
            wanted.Add((m.label, m.color));
        }
        if (Same()) return;
        shown.Clear();
        shown.AddRange(wanted);
        Lay();
    }

    private static bool Has(List<(string label, Color color)> list, string label)
    {
        foreach (var (l, _) in list)
            if (l == label) return true;
        return false;
    }

    private bool Same()
    {
        if (wanted.Count != shown.Count) return false;
        for (var i = 0; i < wanted.Count; i++)
            if (wanted[i].label != shown[i].label || wanted[i].color != shown[i].color) return false;
        return true;
    }

    private void Lay()
    {
        while (rows.Count < shown.Count) AddRow();
        for (var i = 0; i < rows.Count; i++)
        {
            var on = i < shown.Count;
            rows[i].swatch.gameObject.SetActive(on);
            if (!on) continue;
            rows[i].swatch.color = shown[i].color;
            rows[i].name.text = shown[i].label;
        }
        root.sizeDelta = new Vector2(Width, shown.Count * Row + 8f);
        root.gameObject.SetActive(shown.Count > 0);
    }

    private void AddRow()
    {
        var y = -4f - rows.Count * Row;
        var swatch = Ui.Image(root, "Cor" + rows.Count, dot, Color.white).At(UiAnchor.TopLeft, new(6f, y - 3f), new(12f, 12f));
        swatch.raycastTarget = false;
        var name = Ui.Text(swatch, "Nome", "", 13, TextAnchor.MiddleLeft, Color.white).At(UiAnchor.Left, new(16f, 0f), new(Width - 28f, Row));
        name.raycastTarget = false;
        rows.Add((swatch, name));
    }

    /// <summary>The names listed now, in order (for tests).</summary>
    internal IEnumerable<string> Names => shown.Select(s => s.label);
}
