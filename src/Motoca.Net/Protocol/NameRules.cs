using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Motoca.Net.Protocol;

/// <summary>
/// What a name may hold. Control characters (newline, escape, ...) and line or paragraph
/// separators would let a player write lines of their own into the server's log or a terminal.
/// </summary>
public static class NameRules
{
    public static bool IsClean([NotNullWhen(false)] string? name)
    {
        if (name == null) return true;
        foreach (var c in name)
        {
            if (char.IsControl(c)) return false;
            var category = char.GetUnicodeCategory(c);
            if (category is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator) return false;
        }
        return true;
    }

    /// <summary>The name with every character <see cref="IsClean"/> refuses taken out.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? Cleaned(string? name)
    {
        if (IsClean(name)) return name;
        var kept = new System.Text.StringBuilder(name.Length);
        foreach (var c in name)
            if (IsClean(c.ToString())) kept.Append(c);
        return kept.ToString();
    }
}
