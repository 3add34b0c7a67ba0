/*
 * Collects rows of ready-made text under fixed headers and writes them out as a Markdown table;
 * Row returns the table itself so that calls can be chained.
 */
using System.Text;

namespace Motoca.Bench.Report;

/// <summary>A table of figures as the performance page shows them: the first column left, the others right.</summary>
internal sealed class MarkdownTable
{
    private readonly string[] headers;
    private readonly List<string[]> rows = new();

    public MarkdownTable(params string[] headers) => this.headers = headers;

    public MarkdownTable Row(params string[] cells)
    {
        // A short or long row would shift figures under the wrong header, so it throws here.
        if (cells.Length != headers.Length)
            throw new ArgumentException($"{cells.Length} cells for {headers.Length} columns");
        rows.Add(cells);
        return this;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("| ").AppendJoin(" | ", headers).AppendLine(" |");
        // Three headers give "|---|---:|---:|", where the colon aligns right.
        text.Append("|---").Append(string.Concat(Enumerable.Repeat("|---:", headers.Length - 1))).AppendLine("|");
        foreach (var row in rows) text.Append("| ").AppendJoin(" | ", row).AppendLine(" |");
        return text.ToString();
    }
}
