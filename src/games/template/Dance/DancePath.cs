using SkiaSharp;

namespace Tarvello.Games.Dance;

/// <summary>A closed line on the dance floor, whose middle is the origin and whose edges lie at ±100, y up.</summary>
public sealed class DancePath
{
    public const float FloorRadius = 100;

    private const int Samples = 360;

    private readonly Vector2[] _points;
    private readonly float[] _distances;

    private DancePath(IEnumerable<Vector2> points)
    {
        _points = [.. points];
        _distances = new float[_points.Length + 1];
        for (var i = 0; i < _points.Length; i++)
            _distances[i + 1] = _distances[i] + Vector2.Distance(_points[i], _points[(i + 1) % _points.Length]);
    }

    public float Length => _distances[^1];

    /// <summary>The same line, run the other way.</summary>
    public DancePath Reversed => new([_points[0], .. _points.Skip(1).Reverse()]);

    public DancePath Mirrored => Scaled(-1, 1);

    /// <param name="outline">In the notation of an SVG path.</param>
    public static DancePath Drawn(string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var measure = new SKPathMeasure(path, forceClosed: true);
        return Traced(angle => measure.GetPosition(measure.Length * angle / MathF.Tau));
    }

    /// <param name="curve">The point for each angle of a full turn.</param>
    public static DancePath Traced(Func<float, Vector2> curve) =>
        new(Enumerable.Range(0, Samples).Select(i => curve(MathF.Tau * i / Samples)));

    public static DancePath Ellipse(float across, float up) => Traced(angle => Spoke(angle) * new Vector2(across, up));

    public static DancePath Circle(float radius) => Ellipse(radius, radius);

    /// <summary>Evenly spread corners that take their distances from the middle in turn.</summary>
    public static DancePath Polygon(int corners, params float[] radii) =>
        new(Enumerable.Range(0, corners).Select(i => Spoke(MathF.Tau * i / corners) * radii[i % radii.Length]));

    /// <summary>The trail of a pen on an arm that spins at the end of another arm.</summary>
    public static DancePath Spirograph(float arm, int laps, float pen, int spins) =>
        Traced(angle => Spoke(angle * laps) * arm + Spoke(angle * spins) * pen);

    /// <summary>The direction at an angle clockwise from twelve o'clock.</summary>
    public static Vector2 Spoke(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    public DancePath Turned(float degrees) => Transformed(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public DancePath Scaled(float factor) => Scaled(factor, factor);

    public DancePath Scaled(float across, float up) => Transformed(Matrix3x2.CreateScale(across, up));

    public DancePath Moved(float right, float up) => Transformed(Matrix3x2.CreateTranslation(right, up));

    /// <summary>Where one is after running so many laps from the first point.</summary>
    public Vector2 CalculatePosition(float laps)
    {
        var distance = (laps - MathF.Floor(laps)) * Length;
        var found = Array.BinarySearch(_distances, 0, _points.Length, distance);
        if (found >= 0)
            return _points[found];
        var (from, to) = (~found - 1, ~found);
        var share = (distance - _distances[from]) / (_distances[to] - _distances[from]);
        return Vector2.Lerp(_points[from], _points[to % _points.Length], share);
    }

    private DancePath Transformed(Matrix3x2 matrix) => new(_points.Select(point => Vector2.Transform(point, matrix)));
}
