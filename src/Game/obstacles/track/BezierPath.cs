using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>Polylines along straight lines and Bezier curves, and their even resampling.</summary>
public static class BezierPath
{
    /// <summary>The quadratic curve on the first three points, sampled at <paramref name="resolution"/> + 1 even steps of t.</summary>
    public static List<Vector3> Quadratic(IReadOnlyList<Vector3> controls, int resolution)
    {
        var path = new List<Vector3>(resolution + 1);
        for (var i = 0; i <= resolution; i++)
        {
            var t = (float)i / resolution;
            var u = 1f - t;
            path.Add((u * u * controls[0]) + (2f * u * t * controls[1]) + (t * t * controls[2]));
        }

        return path;
    }

    /// <summary>
    /// Cubic segments on the points (0, 1, 2, 3), (3, 4, 5, 6) and so on, each sampled at
    /// <paramref name="resolution"/> + 1 even steps of t; points after the last whole segment are
    /// ignored. Empty, with an error logged, for fewer than four points.
    /// </summary>
    public static List<Vector3> Cubic(IReadOnlyList<Vector3> controls, int resolution)
    {
        var path = new List<Vector3>();
        if (controls.Count < 4)
        {
            Log.Error("Not enough control points to generate a cubic Bezier curve. Need at least 4.");
            return path;
        }

        for (var first = 0; first + 3 < controls.Count; first += 3)
        {
            for (var i = 0; i <= resolution; i++)
            {
                var t = (float)i / resolution;
                var u = 1f - t;
                path.Add((u * u * u * controls[first])
                    + (3f * u * u * t * controls[first + 1])
                    + (3f * u * t * t * controls[first + 2])
                    + (t * t * t * controls[first + 3]));
            }
        }

        return path;
    }

    /// <summary>
    /// <paramref name="count"/> points spaced evenly by length along <paramref name="path"/>, the
    /// first at its start and the last at its end; empty for a path of fewer than two points.
    /// </summary>
    public static List<Vector3> Resample(IReadOnlyList<Vector3> path, int count)
    {
        var samples = new List<Vector3>(count);
        if (path.Count <= 1 || count <= 0)
        {
            return samples;
        }

        var distances = new float[path.Count];
        for (var i = 1; i < path.Count; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        }

        var length = distances[^1];
        var segment = 0;
        for (var j = 0; j < count; j++)
        {
            // Each target is computed outright and the last is the end itself, so rounding never drops a sample.
            var target = count == 1 ? 0f : j == count - 1 ? length : j * length / (count - 1);
            while (segment < path.Count - 2 && distances[segment + 1] < target)
            {
                segment++;
            }

            var span = distances[segment + 1] - distances[segment];
            var fraction = span > 0f ? Math.Clamp((target - distances[segment]) / span, 0f, 1f) : 0f;
            samples.Add(Vector3.Lerp(path[segment], path[segment + 1], fraction));
        }

        return samples;
    }
}
