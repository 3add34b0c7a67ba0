namespace Motoca.Bench.Report;

/// <summary>
/// Prints a benchmark's table and, given <c>--page FILE</c>, puts it into that page between the lines
/// <c>&lt;!-- bench:NAME --&gt;</c> and <c>&lt;!-- /bench:NAME --&gt;</c>. A page without the section keeps
/// what it has: the table is printed and a warning says where it would have gone.
/// </summary>
internal static class PerformancePage
{
    public static string Start(string section) => $"<!-- bench:{section} -->";

    public static string End(string section) => $"<!-- /bench:{section} -->";

    public static void Publish(string[] args, string section, MarkdownTable table, string note = null)
    {
        var body = table.ToString() + (note is null ? "" : Environment.NewLine + note + Environment.NewLine);
        Console.WriteLine();
        Console.Write(body);
        var at = Array.IndexOf(args, "--page");
        if (at < 0 || at + 1 >= args.Length) return;
        var path = args[at + 1];
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        var replaced = Replace(text, section, body);
        if (replaced is null)
        {
            Console.Error.WriteLine($"warning: {path} has no '{Start(section)}' ... '{End(section)}' section; the table above is not written there");
            return;
        }
        File.WriteAllText(path, replaced);
        Console.WriteLine($"(written to {path}, section {section})");
    }

    /// <summary>The page with the section's content replaced, or null when the page has no such section.</summary>
    public static string Replace(string page, string section, string body)
    {
        var start = page.IndexOf(Start(section), StringComparison.Ordinal);
        if (start < 0) return null;
        var contentStart = page.IndexOf('\n', start);
        if (contentStart < 0) return null;
        var end = page.IndexOf(End(section), contentStart, StringComparison.Ordinal);
        if (end < 0) return null;
        var newline = page.Contains("\r\n") ? "\r\n" : "\n";
        return page[..(contentStart + 1)] + body.ReplaceLineEndings(newline) + page[end..];
    }
}
