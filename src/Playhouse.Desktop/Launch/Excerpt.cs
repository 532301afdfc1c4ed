using System.Text;

namespace Playhouse.Desktop.Launch;

/// <summary>
/// A word, line or path as error messages quote it: at most <see cref="MaxChars"/> characters, with
/// control characters (from a binary file, say) shown as '?', so a huge or binary input never comes
/// back as a huge or binary message.
/// </summary>
public static class Excerpt
{
    public const int MaxChars = 60;

    public static string Of(string? text, int maxChars = MaxChars)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(Math.Min(text.Length, maxChars) + 3);
        foreach (var rune in text.EnumerateRunes())
        {
            if (sb.Length >= maxChars)
            {
                sb.Append("...");
                break;
            }
            if (Rune.IsControl(rune) || rune == Rune.ReplacementChar || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.Format) sb.Append('?');
            else sb.Append(rune.ToString());
        }
        return sb.ToString();
    }
}
