/*
 * Turns characters of a stroke font into vector paths. The table holds a width and a short path
 * text per character; BuildPath has Tokens cut such a text into letters and numbers, then walks
 * the list once, letting a command letter take the numbers it needs. Coordinates go into the path
 * unchanged, in glyph units with y up, so whoever draws it has to scale it and turn it over for
 * Skia's downward y. Nothing is cached: a call makes a fresh path, and the code here only reads
 * the table.
 */
using System.Globalization;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Skeletons of the house font, ASCII 32-126. Units: cap height 7, x-height 5, baseline 0, y up.
/// Each skeleton is a small path text: "M x y" move, "L x y" line, "Q cx cy x y" curve,
/// "A cx cy rx ry start sweep" arc (degrees, counter-clockwise, joined to the pen by a line),
/// "O cx cy rx ry" a closed oval. A dot is a line of zero length, which the round cap turns into a dot.
/// </summary>
internal static class StrokeGlyphs
{
    /// <summary>
    /// Width is the room of the bare skeleton without the stroke's thickness, so '.' and '|' have
    /// width 0 although they leave a mark. It is nominal, not a strict bound: 'f' starts at x 3.6
    /// in a width of 3.4.
    /// </summary>
    public readonly record struct Skeleton(float Width, string Path);

    /// <summary>
    /// Two arcs join cleanly when the first ends where the second starts. In 'S' the upper arc runs
    /// from 20 degrees through 250 to 270, the point (2.45, 5.25 - 1.75 = 3.5); the lower starts at
    /// 90, the point (2.45, 1.75 + 1.75 = 3.5), and its negative sweep turns clockwise. Move one
    /// centre or radius and the other has to follow, or a short line appears between them. A
    /// character outside the table has no entry, so indexing with it throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, Skeleton> All = new Dictionary<char, Skeleton>
    {
        [' '] = new(2.2f, ""),
        ['!'] = new(0f, "M0 7 L0 2.4 M0 0 L0 0.01"),
        ['"'] = new(1.8f, "M0 7.2 L0 5.2 M1.8 7.2 L1.8 5.2"),
        ['#'] = new(5.4f, "M1.6 0 L2.2 7 M3.6 0 L4.2 7 M0.2 2.3 L5.2 2.3 M0.4 4.7 L5.4 4.7"),
        ['$'] = new(4.8f, "A2.4 5.25 2.3 1.75 20 250 A2.4 1.75 2.4 1.75 90 -250 M2.4 8 L2.4 -1"),
        ['%'] = new(5.2f, "O1.1 5.8 1.1 1.2 M0.2 0 L5 7 O4.1 1.2 1.1 1.2"),
        ['&'] = new(5.2f, "M5.2 0 L1.4 4.4 A2.3 5.6 1.3 1.4 220 -260 L0.9 2.8 A2.3 1.8 2 1.8 150 150 L5 3"),
        ['\''] = new(0f, "M0 7.2 L0 5.2"),
        ['('] = new(1.7f, "A3.4 3.2 3.4 4.6 125 110"),
        [')'] = new(1.7f, "A-1.7 3.2 3.4 4.6 55 -110"),
        ['*'] = new(3.4f, "M1.7 7 L1.7 3.6 M0.2 6.2 L3.2 4.4 M0.2 4.4 L3.2 6.2"),
        ['+'] = new(4.4f, "M0 3 L4.4 3 M2.2 0.8 L2.2 5.2"),
        [','] = new(0.6f, "M0.6 0.4 L0 -1.3"),
        ['-'] = new(3f, "M0 2.8 L3 2.8"),
        ['.'] = new(0f, "M0 0 L0 0.01"),
        ['/'] = new(3.6f, "M0 -0.6 L3.6 7.4"),
        ['0'] = new(5.2f, "O2.6 3.5 2.6 3.5"),
        ['1'] = new(4f, "M0.3 5.3 L2.2 7 L2.2 0 M0.2 0 L4 0"),
        ['2'] = new(5f, "A2.5 4.7 2.3 2.3 160 -205 L0 0 L5 0"),
        ['3'] = new(4.8f, "A2.3 5.3 2.2 1.7 150 -240 A2.3 1.85 2.5 1.85 90 -240"),
        ['4'] = new(5.2f, "M3.8 0 L3.8 7 L0 2 L5.2 2"),
        ['5'] = new(5f, "M4.6 7 L0.8 7 L0.4 3.8 A2.5 2.3 2.5 2.3 140 -280"),
        ['6'] = new(5f, "O2.5 2.3 2.5 2.3 M3.8 7 L0.4 3.1"),
        ['7'] = new(5f, "M0 7 L5 7 L1.6 0"),
        ['8'] = new(4.8f, "O2.4 5.3 1.9 1.7 O2.4 1.9 2.4 1.9"),
        ['9'] = new(5f, "O2.5 4.7 2.5 2.3 M4.6 3.9 L1.2 0"),
        [':'] = new(0f, "M0 0 L0 0.01 M0 4.2 L0 4.21"),
        [';'] = new(0.6f, "M0.6 0.4 L0 -1.3 M0.6 4.2 L0.6 4.21"),
        ['<'] = new(4f, "M4 5.4 L0 2.8 L4 0.2"),
        ['='] = new(4.4f, "M0 1.8 L4.4 1.8 M0 3.9 L4.4 3.9"),
        ['>'] = new(4f, "M0 5.4 L4 2.8 L0 0.2"),
        ['?'] = new(4.4f, "A2.2 5 2.2 2 160 -235 L2.2 2.4 M2.2 0 L2.2 0.01"),
        ['@'] = new(7f, "O3.4 3.2 1.4 1.5 M4.8 4.6 L4.8 2.4 A5.8 2.4 1 1 180 170 A3.5 3.2 3.5 3.7 -5 290"),
        ['A'] = new(5.6f, "M0 0 L2.8 7 L5.6 0 M1 2.5 L4.6 2.5"),
        ['B'] = new(4.8f, "M0 3.7 L2.7 3.7 A2.7 5.35 1.65 1.65 -90 180 L0 7 L0 0 L2.8 0 A2.8 1.85 1.85 1.85 -90 180"),
        ['C'] = new(5.4f, "A3.4 3.5 3.4 3.5 45 270"),
        ['D'] = new(5.4f, "M0 0 L0 7 L1.9 7 A1.9 3.5 3.5 3.5 90 -180 L0 0"),
        ['E'] = new(4.6f, "M4.6 7 L0 7 L0 0 L4.6 0 M0 3.6 L3.8 3.6"),
        ['F'] = new(4.6f, "M4.6 7 L0 7 L0 0 M0 3.6 L3.8 3.6"),
        ['G'] = new(6f, "A3.3 3.5 3.3 3.5 45 315 L3.6 3.5"),
        ['H'] = new(5f, "M0 0 L0 7 M5 0 L5 7 M0 3.6 L5 3.6"),
        ['I'] = new(2.4f, "M1.2 0 L1.2 7 M0 7 L2.4 7 M0 0 L2.4 0"),
        ['J'] = new(4.2f, "M4.2 7 L4.2 2.2 A2.1 2.2 2.1 2.2 0 -180"),
        ['K'] = new(4.8f, "M0 0 L0 7 M4.6 7 L0 2.6 M1.6 4 L4.8 0"),
        ['L'] = new(4.4f, "M0 7 L0 0 L4.4 0"),
        ['M'] = new(6.2f, "M0 0 L0.4 7 L3.1 2.2 L5.8 7 L6.2 0"),
        ['N'] = new(5f, "M0 0 L0 7 L5 0 L5 7"),
        ['O'] = new(6.8f, "O3.4 3.5 3.4 3.5"),
        ['P'] = new(4.6f, "M0 0 L0 7 L2.7 7 A2.7 5.1 1.9 1.9 90 -180 L0 3.2"),
        ['Q'] = new(6.8f, "O3.4 3.5 3.4 3.5 M4 1.8 L6.6 -0.6"),
        ['R'] = new(4.8f, "M0 0 L0 7 L2.7 7 A2.7 5.1 1.9 1.9 90 -180 L0 3.2 M2.4 3.2 L4.8 0"),
        ['S'] = new(4.9f, "A2.45 5.25 2.35 1.75 20 250 A2.45 1.75 2.45 1.75 90 -250"),
        ['T'] = new(5.4f, "M0 7 L5.4 7 M2.7 7 L2.7 0"),
        ['U'] = new(5f, "M0 7 L0 2.5 A2.5 2.5 2.5 2.5 180 180 L5 7"),
        ['V'] = new(5.4f, "M0 7 L2.7 0 L5.4 7"),
        ['W'] = new(7f, "M0 7 L1.6 0 L3.5 5 L5.4 0 L7 7"),
        ['X'] = new(5f, "M0 7 L5 0 M5 7 L0 0"),
        ['Y'] = new(5.4f, "M0 7 L2.7 3.4 L5.4 7 M2.7 3.4 L2.7 0"),
        ['Z'] = new(5f, "M0 7 L5 7 L0 0 L5 0"),
        ['['] = new(2f, "M2 7.4 L0 7.4 L0 -0.8 L2 -0.8"),
        ['\\'] = new(3.6f, "M0 7.4 L3.6 -0.6"),
        [']'] = new(2f, "M0 7.4 L2 7.4 L2 -0.8 L0 -0.8"),
        ['^'] = new(4f, "M0 4.6 L2 7 L4 4.6"),
        ['_'] = new(5f, "M0 -1.2 L5 -1.2"),
        ['`'] = new(1.2f, "M0 7.2 L1.2 6"),
        ['a'] = new(4.6f, "O2.3 2.5 2.3 2.5 M4.6 5 L4.6 0"),
        ['b'] = new(4.6f, "M0 7.4 L0 0 O2.3 2.5 2.3 2.5"),
        ['c'] = new(4.4f, "A2.5 2.5 2.5 2.5 45 270"),
        ['d'] = new(4.6f, "O2.3 2.5 2.3 2.5 M4.6 7.4 L4.6 0"),
        ['e'] = new(4.9f, "M0.1 2.5 L4.9 2.5 A2.45 2.5 2.45 2.5 0 310"),
        ['f'] = new(3.4f, "M3.6 7 A2.6 6 1.3 1.3 70 110 L1.3 0 M0 4.8 L3.2 4.8"),
        ['g'] = new(4.6f, "O2.3 2.5 2.3 2.5 M4.6 5 L4.6 -0.6 A2.3 -0.6 2.3 1.8 0 -165"),
        ['h'] = new(4.4f, "M0 7.4 L0 0 M0 2.8 A2.2 2.8 2.2 2.2 180 -180 L4.4 0"),
        ['i'] = new(0f, "M0 5 L0 0 M0 7 L0 7.01"),
        ['j'] = new(1.8f, "M1.8 5 L1.8 -0.8 A0 -0.8 1.8 1.6 0 -150 M1.8 7 L1.8 7.01"),
        ['k'] = new(4.2f, "M0 7.4 L0 0 M4 5 L0 1.8 M1.4 2.8 L4.2 0"),
        ['l'] = new(1.2f, "M0 7.4 L0 1 A1.2 1 1.2 1 180 90"),
        ['m'] = new(6.4f, "M0 5 L0 0 M0 3.3 A1.6 3.4 1.6 1.6 180 -180 L3.2 0 M3.2 3.4 A4.8 3.4 1.6 1.6 180 -180 L6.4 0"),
        ['n'] = new(4.4f, "M0 5 L0 0 M0 2.8 A2.2 2.8 2.2 2.2 180 -180 L4.4 0"),
        ['o'] = new(4.9f, "O2.45 2.5 2.45 2.5"),
        ['p'] = new(4.6f, "M0 5 L0 -2.4 O2.3 2.5 2.3 2.5"),
        ['q'] = new(4.6f, "O2.3 2.5 2.3 2.5 M4.6 5 L4.6 -2.4"),
        ['r'] = new(3.2f, "M0 5 L0 0 M0 2.6 A2.4 2.6 2.4 2.4 180 -100"),
        ['s'] = new(4f, "A2 3.75 1.9 1.25 20 250 A2 1.25 2 1.25 90 -250"),
        ['t'] = new(3.2f, "M1.2 6.8 L1.2 1 A2.2 1 1 1 180 90 L3.2 0 M0 5 L3.2 5"),
        ['u'] = new(4.4f, "M0 5 L0 2.2 A2.2 2.2 2.2 2.2 180 180 L4.4 5 M4.4 2.2 L4.4 0"),
        ['v'] = new(4.4f, "M0 5 L2.2 0 L4.4 5"),
        ['w'] = new(6.2f, "M0 5 L1.5 0 L3.1 3.8 L4.7 0 L6.2 5"),
        ['x'] = new(4.2f, "M0 5 L4.2 0 M4.2 5 L0 0"),
        ['y'] = new(4.6f, "M0 5 L2.3 0.2 M4.6 5 L1.4 -2.4"),
        ['z'] = new(4.2f, "M0 5 L4.2 5 L0 0 L4.2 0"),
        ['{'] = new(2.4f, "M2.4 7.4 L1.4 7.1 L1.2 4.3 L0 3.3 L1.2 2.3 L1.4 -0.5 L2.4 -0.8"),
        ['|'] = new(0f, "M0 7.6 L0 -1.2"),
        ['}'] = new(2.4f, "M0 7.4 L1 7.1 L1.2 4.3 L2.4 3.3 L1.2 2.3 L1 -0.5 L0 -0.8"),
        ['~'] = new(4.4f, "M0 2.4 Q1.1 3.8 2.2 2.9 Q3.3 2 4.4 3.4"),
    };

    /// <summary>The skeleton's commands and numbers, in order: a letter, or an optional minus, digits and an optional fraction.</summary>
    public static List<string> Tokens(string text)
    {
        var tokens = new List<string>();
        int i = 0;
        // A pass either adds a token or skips one character, so the loop always moves on and ends.
        while (i < text.Length)
        {
            char ch = text[i];
            // A letter is a token by itself, so "M0" needs no space. It also means exponents are
            // not understood: "1e5" comes out as "1", "e", "5".
            if (char.IsAsciiLetter(ch))
            {
                tokens.Add(text.Substring(i++, 1));
                continue;
            }
            int from = i;
            if (ch == '-') i++;
            // Marks the place after the sign, so that a lone minus can be told from a number
            // further down.
            int whole = i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
            // The point is taken only with a digit behind it: "2.4" stays whole, while "7." gives
            // "7" and drops the point. ".5" passes too, without a leading digit.
            if (i + 1 < text.Length && text[i] == '.' && char.IsAsciiDigit(text[i + 1]))
                for (i++; i < text.Length && char.IsAsciiDigit(text[i]); i++) { }
            // A minus also separates, so "3-2" gives "3" and "-2".
            if (i > whole) tokens.Add(text[from..i]);
            else i = from + 1;   // a separator, or a sign or point with no digits after it
        }
        return tokens;
    }

    /// <summary>
    /// Builds a new path that the caller owns and disposes; empty text, as for the space, gives an
    /// empty path. Numbers must follow their command in full: a list that ends early throws from
    /// the indexer, and a letter in a number's place throws from the parser.
    /// </summary>
    public static SKPath BuildPath(string text)
    {
        var path = new SKPath();
        var t = Tokens(text);
        int i = 0;
        // Tells whether an arc has a point to be joined to. M and A set it and O clears it; L and
        // Q leave it alone, as in the table they only come after an M or an A.
        bool hasPen = false;
        // Takes the next token and moves on. C# evaluates arguments from left to right, so
        // MoveTo(F(), F()) reads x before y. The invariant culture keeps "2.4" readable where the
        // system writes decimals with a comma.
        float F() => float.Parse(t[i++], CultureInfo.InvariantCulture);
        while (i < t.Count)
        {
            string op = t[i++];
            switch (op[0])
            {
                case 'M': path.MoveTo(F(), F()); hasPen = true; break;
                case 'L': path.LineTo(F(), F()); break;
                case 'Q': { float cx = F(), cy = F(), x = F(), y = F(); path.QuadTo(cx, cy, x, y); break; }
                case 'A':
                {
                    float cx = F(), cy = F(), rx = F(), ry = F(), start = F(), sweep = F();
                    // Without a pen the arc opens its own contour; with one, a line leads to its
                    // start. In '5' that line runs from (0.4, 3.8) to the arc's point at 140
                    // degrees, about (0.58, 3.78). Skia's angles grow from +x towards +y, which is
                    // counter-clockwise here because y points up.
                    path.ArcTo(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), start, sweep, forceMoveTo: !hasPen);
                    hasPen = true;
                    break;
                }
                case 'O':
                {
                    float cx = F(), cy = F(), rx = F(), ry = F();
                    path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
                    // The oval is a closed contour of its own; without this reset an arc right
                    // after it would be tied to it by a stray line.
                    hasPen = false;
                    break;
                }
                // Commands never repeat implicitly, so a surplus number lands here as well, as
                // does a lower-case letter.
                default: throw new FormatException($"unknown glyph path command '{op}'");
            }
        }
        return path;
    }
}
