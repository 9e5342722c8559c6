namespace Tarvello.Engine;

/// <summary>
/// Upper bounds of how long a shape's outline is, in its own user units, read from its attributes in one pass: what a
/// dashed stroke costs grows with it. A bound never falls short of the outline that the drawing library strokes; a
/// figure that cannot be measured (a length in a font's units, in percentages with no view box, or a path with a step
/// that cannot be read) is infinite.
/// </summary>
internal static class SvgOutline
{
    /// <summary>The geometry that a shape's outline is read from.</summary>
    public static bool IsGeometry(string attribute) =>
        attribute is "x1" or "y1" or "x2" or "y2" or "width" or "height" or "r" or "rx" or "ry";

    /// <summary>The outline of a rectangle, circle, ellipse or line; a rectangle's rounded corners only shorten it.</summary>
    public static double Shape(string kind, Func<string, string?> attribute, Viewport viewport)
    {
        double Signed(string name) => attribute(name) is { } value ? viewport.Longest(value) : 0;
        double Of(string name) => Math.Abs(Signed(name));
        return Finite(kind switch
        {
            "rect" => 2 * (Of("width") + Of("height")),
            "circle" => 2 * Math.PI * Of("r"),
            "ellipse" => 2 * Math.PI * Math.Max(Of("rx"), Of("ry")),
            "line" => Distance((Signed("x1"), Signed("y1")), (Signed("x2"), Signed("y2"))),
            _ => 0,
        });
    }

    /// <summary>A point list's control polygon, closed for a polygon.</summary>
    public static double Points(string points, bool closed)
    {
        var numbers = new Numbers(points);
        double length = 0;
        (double X, double Y)? first = null, last = null;
        while (numbers.Next() is { } x && numbers.Next() is { } y)
        {
            if (last is { } from)
                length += Distance(from, (x, y));
            first ??= (x, y);
            last = (x, y);
        }

        if (closed && first is { } start && last is { } end)
            length += Distance(end, start);
        return Finite(length);
    }

    /// <summary>
    /// A path's control polygon, which no curve drawn within it is longer than, with each arc bounded by the ellipse
    /// that it lies on, its radii grown as a drawing library grows them to reach the arc's end.
    /// </summary>
    public static double Path(string data)
    {
        var numbers = new Numbers(data);
        (double X, double Y) at = (0, 0), start = (0, 0), control = (0, 0);
        var (command, previous) = ('M', ' ');
        double length = 0;
        while (true)
        {
            if (numbers.Command() is { } next)
            {
                command = next;
                if (char.ToUpperInvariant(command) == 'Z')
                {
                    length += Distance(at, start);
                    (at, previous) = (start, 'Z');
                    continue;
                }
            }

            var relative = char.IsAsciiLetterLower(command);
            (double X, double Y) Point(double x, double y) => relative ? (at.X + x, at.Y + y) : (x, y);
            var upper = char.ToUpperInvariant(command);
            (double X, double Y) to;
            switch (upper)
            {
                case 'M' or 'L' or 'T' when numbers.Next() is { } x && numbers.Next() is { } y:
                    to = Point(x, y);
                    if (upper == 'T')
                    {
                        control = previous is 'Q' or 'T' ? Reflected(control, at) : at;
                        length += Distance(at, control) + Distance(control, to);
                    }
                    else if (upper == 'L')
                    {
                        length += Distance(at, to);
                    }

                    if (upper == 'M')
                    {
                        start = to;
                        // Numbers after a move's first point are lines.
                        command = relative ? 'l' : 'L';
                    }

                    break;
                case 'H' when numbers.Next() is { } x:
                    to = (relative ? at.X + x : x, at.Y);
                    length += Distance(at, to);
                    break;
                case 'V' when numbers.Next() is { } y:
                    to = (at.X, relative ? at.Y + y : y);
                    length += Distance(at, to);
                    break;
                case 'C' when numbers.Next() is { } x1 && numbers.Next() is { } y1 && numbers.Next() is { } x2
                    && numbers.Next() is { } y2 && numbers.Next() is { } x && numbers.Next() is { } y:
                    var first = Point(x1, y1);
                    (control, to) = (Point(x2, y2), Point(x, y));
                    length += Distance(at, first) + Distance(first, control) + Distance(control, to);
                    break;
                case 'S' when numbers.Next() is { } x2 && numbers.Next() is { } y2 && numbers.Next() is { } x
                    && numbers.Next() is { } y:
                    var reflected = previous is 'C' or 'S' ? Reflected(control, at) : at;
                    (control, to) = (Point(x2, y2), Point(x, y));
                    length += Distance(at, reflected) + Distance(reflected, control) + Distance(control, to);
                    break;
                case 'Q' when numbers.Next() is { } x1 && numbers.Next() is { } y1 && numbers.Next() is { } x
                    && numbers.Next() is { } y:
                    (control, to) = (Point(x1, y1), Point(x, y));
                    length += Distance(at, control) + Distance(control, to);
                    break;
                case 'A' when numbers.Next() is { } rx && numbers.Next() is { } ry && numbers.Next() is not null
                    && numbers.Flag() && numbers.Flag() && numbers.Next() is { } x && numbers.Next() is { } y:
                    to = Point(x, y);
                    length += Arc(Distance(at, to), Math.Abs(rx), Math.Abs(ry));
                    break;
                default:
                    // The end; or a step that cannot be read, which the drawing library passes over to draw what follows.
                    return numbers.AtEnd() ? Finite(length) : double.PositiveInfinity;
            }

            (at, previous) = (to, upper);
        }
    }

    /// <summary>
    /// How many dashes a pattern makes along each unit of an outline: its entries over its period, the entries summed.
    /// None where it draws no dashes, as a pattern of no length or with a negative entry strokes the outline whole.
    /// </summary>
    /// <exception cref="InvalidDataException">An entry cannot be measured.</exception>
    public static double DashesPerUnit(string value, Viewport viewport)
    {
        var text = value.Replace("!important", "", StringComparison.OrdinalIgnoreCase).Trim();
        if (text.ToLowerInvariant() is "" or "none" or "inherit" or "initial" or "unset")
            return 0;
        var entries = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        double period = 0;
        foreach (var entry in entries)
        {
            var length = viewport.Shortest(entry);
            if (double.IsNaN(length))
                throw new InvalidDataException("It has a dash pattern in units that the game does not measure.");
            if (length < 0)
                return 0;
            period += length;
        }

        return period > 0 ? entries.Length / period : 0;
    }

    /// <summary>
    /// An arc lies on an ellipse, never longer round than 2π times its larger radius; where the radii are too short to
    /// reach the arc's end they are grown alike until they do, by at most the chord over twice the shorter one.
    /// </summary>
    private static double Arc(double chord, double rx, double ry)
    {
        if (rx == 0 || ry == 0)
            return chord;
        var grown = Math.Max(1, chord / (2 * Math.Min(rx, ry)));
        return 2 * Math.PI * Math.Max(rx, ry) * grown;
    }

    private static (double X, double Y) Reflected((double X, double Y) control, (double X, double Y) about) =>
        (2 * about.X - control.X, 2 * about.Y - control.Y);

    private static double Distance((double X, double Y) from, (double X, double Y) to) =>
        Math.Sqrt((to.X - from.X) * (to.X - from.X) + (to.Y - from.Y) * (to.Y - from.Y));

    /// <summary>Huge numbers can make infinity less infinity, which is no length at all.</summary>
    private static double Finite(double length) => double.IsNaN(length) ? double.PositiveInfinity : length;

    /// <summary>
    /// What a picture's percentages are taken of: its view box, or else its width and height. A length is taken
    /// against its longest side where it bounds an outline, and against its shortest where it bounds a dash pattern;
    /// a percentage of a side of no length cannot be measured.
    /// </summary>
    public readonly record struct Viewport(double Wide, double High)
    {
        public static Viewport Unknown => new(double.NaN, double.NaN);

        public static Viewport Of(string? viewBox, string? width, string? height)
        {
            var box = new Numbers(viewBox ?? "");
            if (box.Next() is not null && box.Next() is not null && box.Next() is { } wide && box.Next() is { } high)
                return new(Math.Abs(wide), Math.Abs(high));
            var unknown = Unknown;
            return new(width is null ? double.NaN : unknown.Shortest(width), height is null ? double.NaN : unknown.Shortest(height));
        }

        public double Longest(string length) => Resolve(length, Math.Max(Wide, High), double.PositiveInfinity);

        public double Shortest(string length) => Resolve(length, Math.Min(Wide, High), double.NaN);

        /// <summary>A length in user units, or what stands for one that cannot be measured.</summary>
        private static double Resolve(string length, double side, double unmeasured)
        {
            var text = length.Trim();
            var numbers = new Numbers(text);
            if (numbers.Next() is not { } number)
                return unmeasured;
            var unit = text[numbers.At..].Trim().ToLowerInvariant();
            var scale = unit switch
            {
                "" or "px" => 1,
                "pt" => 4 / 3.0,
                "pc" => 16,
                "mm" => 96 / 25.4,
                "cm" => 96 / 2.54,
                "in" => 96,
                // A side of no length is not what the drawing library takes such a percentage of.
                "%" => side > 0 ? side / 100 : double.NaN,
                _ => double.NaN,
            };
            var value = number * scale;
            return double.IsNaN(value) ? unmeasured : value;
        }
    }

    /// <summary>Reads the numbers, commands and flags of a path or list, in order, as a drawing library reads them.</summary>
    public sealed class Numbers(string text)
    {
        public int At { get; private set; }

        /// <summary>The next command letter, if it comes before the next number.</summary>
        public char? Command()
        {
            SkipSeparators();
            if (At < text.Length && char.IsAsciiLetter(text[At]) && text[At] is not ('e' or 'E'))
                return text[At++];
            return null;
        }

        /// <summary>Whether nothing but separators is left.</summary>
        public bool AtEnd()
        {
            SkipSeparators();
            return At >= text.Length;
        }

        /// <summary>An arc's flag, one digit that needs no space after it.</summary>
        public bool Flag()
        {
            SkipSeparators();
            if (At >= text.Length || text[At] is not ('0' or '1'))
                return false;
            At++;
            return true;
        }

        public double? Next()
        {
            SkipSeparators();
            var from = At;
            if (At < text.Length && text[At] is '+' or '-')
                At++;
            var digits = Digits();
            if (At < text.Length && text[At] == '.')
            {
                At++;
                digits += Digits();
            }

            if (digits == 0)
            {
                At = from;
                return null;
            }

            // An exponent counts only with its digits: "2em" is two in a font's units.
            var mantissa = At;
            if (At < text.Length && text[At] is 'e' or 'E')
            {
                At++;
                if (At < text.Length && text[At] is '+' or '-')
                    At++;
                if (Digits() == 0)
                    At = mantissa;
            }

            return double.Parse(text.AsSpan(from, At - from), System.Globalization.CultureInfo.InvariantCulture);
        }

        private int Digits()
        {
            var from = At;
            while (At < text.Length && char.IsAsciiDigit(text[At]))
                At++;
            return At - from;
        }

        private void SkipSeparators()
        {
            while (At < text.Length && (char.IsWhiteSpace(text[At]) || text[At] == ','))
                At++;
        }
    }
}
