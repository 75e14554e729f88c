/*
 * Walks the text of an SVG path once, adding segments to the caller's Skia path builder and
 * growing a bounding box in the same pass. Add is the entry point: its loop asks Reader for a
 * command letter, then for the numbers that command takes, and hands every finished segment to
 * both the builder and Box. Between turns it carries the current point, the subpath's start, the
 * last control point and the last command, because relative, closing and smooth commands depend on
 * them. Reader and Box are mutable structs that live in Add's locals and change in place, so a
 * copy would lose what follows.
 */
using System.Globalization;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Adds the outline that a path's data describes to a path, as the drawing's standard reads it.</summary>
internal static class SvgPathData
{
    /// <returns>
    /// The box that gradients and fading layers are fitted to. Like the full parser's, it takes a curve's turning points
    /// from the quadratic formula, which misses one whose leading term cancels out in floating point: the drawings'
    /// gradients were made to look right with that box.
    /// </returns>
    /// <exception cref="NotSupportedException">The data is not well formed.</exception>
    public static SKRect Add(SKPathBuilder path, string data)
    {
        var box = new Box();
        var reader = new Reader(data);
        var command = '\0';
        SKPoint current = default, start = default, control = default;
        var lastCommand = '\0';
        while (reader.More())
        {
            if (reader.Command() is { } given)
            {
                // The letter stays in force until another replaces it, so in "L1 2 3 4" the second
                // pair draws a line too.
                command = given;
            }
            else if (command is '\0' or 'Z' or 'z')
            {
                // Numbers have nothing to belong to here. A close takes none, so repeating it
                // would read nothing and the loop would not end. Segments read before a throw are
                // already in the caller's path.
                throw new NotSupportedException(data);
            }

            var relative = char.IsLower(command);
            // Fixed before any operand is read, so all points of one relative command count from
            // where it began, not from each other: after "M10 10", "c1 1 2 2 3 3" ends at 13,13.
            var origin = relative ? current : SKPoint.Empty;
            switch (char.ToUpperInvariant(command))
            {
                case 'M':
                    current = start = reader.Point(origin);
                    path.MoveTo(current);
                    box.Add(current);

                    // Further pairs draw lines.
                    command = relative ? 'l' : 'L';
                    // The continue skips the assignment below the switch, which would record the
                    // line command just put in place of the move.
                    lastCommand = 'M';
                    continue;
                case 'L':
                    current = reader.Point(origin);
                    path.LineTo(current);
                    box.Add(current);
                    break;
                case 'H':
                    current = new SKPoint((relative ? current.X : 0) + reader.Number(), current.Y);
                    path.LineTo(current);
                    box.Add(current);
                    break;
                case 'V':
                    current = new SKPoint(current.X, (relative ? current.Y : 0) + reader.Number());
                    path.LineTo(current);
                    box.Add(current);
                    break;
                case 'C':
                    {
                        var first = reader.Point(origin);
                        // Kept beyond this case, because a smooth curve that follows mirrors it.
                        control = reader.Point(origin);
                        var from = current;
                        current = reader.Point(origin);
                        path.CubicTo(first, control, current);
                        box.AddCubic(from, first, control, current);
                        break;
                    }

                case 'S':
                    {
                        // Only a cubic just before leaves a control point to mirror; after
                        // anything else the curve starts from the current point itself.
                        var first = lastCommand is 'C' or 'S' ? Reflect(control, current) : current;
                        control = reader.Point(origin);
                        var from = current;
                        current = reader.Point(origin);
                        path.CubicTo(first, control, current);
                        box.AddCubic(from, first, control, current);
                        break;
                    }

                case 'Q':
                    {
                        control = reader.Point(origin);
                        var from = current;
                        current = reader.Point(origin);
                        path.QuadTo(control, current);
                        box.AddQuad(from, control, current);
                        break;
                    }

                case 'T':
                    {
                        // Stored, not just used, so a run of T commands mirrors each mirrored
                        // point in turn. In "M0 0 Q5 10 10 0 T20 0" the control becomes 15,-10.
                        control = lastCommand is 'Q' or 'T' ? Reflect(control, current) : current;
                        var from = current;
                        current = reader.Point(origin);
                        path.QuadTo(control, current);
                        box.AddQuad(from, control, current);
                        break;
                    }

                case 'A':
                    {
                        var (rx, ry, turn) = (reader.Number(), reader.Number(), reader.Number());
                        var (large, sweep) = (reader.Flag(), reader.Flag());
                        var end = reader.Point(origin);
                        // An ellipse without width or height has no arc to follow, so a straight
                        // line joins the points.
                        if (rx == 0 || ry == 0)
                        {
                            path.LineTo(end);
                            box.Add(end);
                        }
                        else
                        {
                            var size = large ? SKPathArcSize.Large : SKPathArcSize.Small;
                            var direction = sweep ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise;
                            path.ArcTo(MathF.Abs(rx), MathF.Abs(ry), turn, size, direction, end.X, end.Y);

                            // An arc's box is its own.
                            using var alone = new SKPathBuilder();
                            // The separate path must begin at the current point, or its arc would
                            // differ from the one drawn.
                            alone.MoveTo(current);
                            alone.ArcTo(MathF.Abs(rx), MathF.Abs(ry), turn, size, direction, end.X, end.Y);
                            using var arc = alone.Detach();
                            box.Add(arc.TightBounds);
                        }

                        current = end;
                        break;
                    }

                case 'Z':
                    path.Close();
                    // A following relative command counts from the subpath's start: "M5 5 h10 z l1
                    // 1" ends at 6,6.
                    current = start;
                    break;
                default:
                    throw new NotSupportedException(data);
            }

            lastCommand = char.ToUpperInvariant(command);
        }

        return box.Rect;
    }

    private struct Box
    {
        private float left, top, right, bottom;
        /// <summary>
        /// Tells an unfilled box from one at the origin. Without it the zero fields would count as
        /// a point, and a shape spanning 10 to 20 would get a box from 0 to 20.
        /// </summary>
        private bool any;

        public readonly SKRect Rect => any ? new SKRect(left, top, right, bottom) : SKRect.Empty;

        public void Add(SKPoint point)
        {
            if (!any)
            {
                (left, top, right, bottom, any) = (point.X, point.Y, point.X, point.Y, true);
                return;
            }

            left = MathF.Min(left, point.X);
            top = MathF.Min(top, point.Y);
            right = MathF.Max(right, point.X);
            bottom = MathF.Max(bottom, point.Y);
        }

        public void Add(SKRect rect)
        {
            // Two opposite corners are enough to stretch all four sides.
            Add(new SKPoint(rect.Left, rect.Top));
            Add(new SKPoint(rect.Right, rect.Bottom));
        }

        public void AddQuad(SKPoint p0, SKPoint p1, SKPoint p2)
        {
            // The start point is left out, as the move or segment before has already added it.
            Add(p2);
            var tx = QuadTurn(p0.X, p1.X, p2.X);
            var ty = QuadTurn(p0.Y, p1.Y, p2.Y);
            foreach (var t in (ReadOnlySpan<float>)[tx, ty])
            {
                // Strict bounds drop the -1 that means no turning point, and the ends, which need
                // no second look.
                if (t > 0 && t < 1)
                {
                    var u = 1 - t;
                    Add(new SKPoint(
                        (u * u * p0.X) + (2 * u * t * p1.X) + (t * t * p2.X),
                        (u * u * p0.Y) + (2 * u * t * p1.Y) + (t * t * p2.Y)));
                }
            }
        }

        public void AddCubic(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
        {
            Add(p3);
            // The first two slots take the turns in x, the last two those in y.
            Span<float> turns = stackalloc float[4];
            CubicTurns(p0.X, p1.X, p2.X, p3.X, turns[..2]);
            CubicTurns(p0.Y, p1.Y, p2.Y, p3.Y, turns[2..]);
            foreach (var t in turns)
            {
                if (t > 0 && t < 1)
                {
                    var u = 1 - t;
                    float At(float a, float b, float c, float d) =>
                        (u * u * u * a) + (3 * u * u * t * b) + (3 * u * t * t * c) + (t * t * t * d);
                    Add(new SKPoint(At(p0.X, p1.X, p2.X, p3.X), At(p0.Y, p1.Y, p2.Y, p3.Y)));
                }
            }
        }

        private static float QuadTurn(float p0, float p1, float p2)
        {
            var denominator = p0 - (2 * p1) + p2;
            // Where the slope is zero. For 0, 10, 0 the denominator is -20 and t is 0.5, where the
            // curve reaches 5. A zero denominator means constant slope.
            return denominator == 0 ? -1 : (p0 - p1) / denominator;
        }

        private static void CubicTurns(float p0, float p1, float p2, float p3, Span<float> turns)
        {
            turns.Fill(-1);
            // With b and c, the coefficients of the slope, a·t² + b·t + c.
            var a = 3 * (-p0 + (3 * p1) - (3 * p2) + p3);
            var b = 6 * (p0 - (2 * p1) + p2);
            var c = 3 * (p1 - p0);
            // An exact test: a tiny remainder still goes through the quadratic formula, and a
            // tolerance here would change the boxes. For 0, 10, 10, 0, a is 0, b is -60 and c is
            // 30, so t is 0.5.
            if (a == 0)
            {
                if (b != 0)
                {
                    turns[0] = -c / b;
                }

                return;
            }

            var discriminant = (b * b) - (4 * a * c);
            if (discriminant < 0)
            {
                // The slope has no real zero, so both slots keep -1.
                return;
            }

            var root = MathF.Sqrt(discriminant);
            turns[0] = (-b + root) / (2 * a);
            turns[1] = (-b - root) / (2 * a);
        }
    }

    private static SKPoint Reflect(SKPoint control, SKPoint about) =>
        new((2 * about.X) - control.X, (2 * about.Y) - control.Y);

    private ref struct Reader(string data)
    {
        private readonly ReadOnlySpan<char> text = data;
        private int at;

        public bool More()
        {
            Skip();
            return at < text.Length;
        }

        public char? Command()
        {
            Skip();
            // An e is left in place because it belongs to exponents; a stray one then fails as a
            // number.
            return at < text.Length && char.IsAsciiLetter(text[at]) && text[at] is not ('e' or 'E') ? text[at++] : null;
        }

        public SKPoint Point(SKPoint origin)
        {
            var x = origin.X + Number();
            return new SKPoint(x, origin.Y + Number());
        }

        public bool Flag()
        {
            Skip();
            // Takes a single character, since flags may touch what follows: "0110" is flag 0, flag
            // 1 and the number 10, which Number would swallow whole.
            return at < text.Length && text[at] is '0' or '1'
                ? text[at++] == '1'
                : throw new NotSupportedException("flag");
        }

        public float Number()
        {
            Skip();
            var from = at;
            if (at < text.Length && text[at] is '+' or '-')
            {
                at++;
            }

            var dot = false;
            // A second dot or a sign ends the number without a separator, so "0.5.5" gives 0.5 and
            // .5, and "10-5" gives 10 and -5.
            while (at < text.Length && (char.IsAsciiDigit(text[at]) || (text[at] == '.' && !dot)))
            {
                dot |= text[at] == '.';
                at++;
            }

            if (at < text.Length && text[at] is 'e' or 'E')
            {
                at++;
                if (at < text.Length && text[at] is '+' or '-')
                {
                    at++;
                }

                while (at < text.Length && char.IsAsciiDigit(text[at]))
                {
                    at++;
                }
            }

            // The scan above only finds the end; parsing rejects an empty slice, a lone sign or an
            // unfinished exponent such as "1e".
            return float.TryParse(text[from..at], NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new NotSupportedException("number");
        }

        private void Skip()
        {
            while (at < text.Length && (char.IsWhiteSpace(text[at]) || text[at] == ','))
            {
                at++;
            }
        }
    }
}
