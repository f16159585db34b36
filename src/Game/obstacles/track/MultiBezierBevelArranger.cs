using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>
/// A level-building tool: lines up the children of <see cref="content"/> at equal spacing along
/// a straight line (two control points), a quadratic Bezier curve (three) or a chain of cubic
/// ones (four or more), optionally turning each to follow the curve.
/// </summary>
public sealed class MultiBezierBevelArranger : Behaviour
{
    public List<Transform> controlPoints = [];

    /// <summary>The object whose children are arranged.</summary>
    public Transform? content;

    /// <summary>Turn every child to face along the curve.</summary>
    public bool lookAtCurve = true;

    /// <summary>Samples per curve segment, the segment's end excluded.</summary>
    public int resolutionPerSegment = 10;

    /// <summary>Places the children of <see cref="content"/>, the first at the curve's start and the last at its end.</summary>
    public void ArrangeChildren()
    {
        var childCount = content?.ChildCount ?? 0;
        if (childCount == 0 || controlPoints.Count < 2)
        {
            return;
        }

        var places = BezierPath.Resample(SampledPath(childCount), childCount);
        for (var i = 0; i < places.Count; i++)
        {
            var child = content!.GetChild(i);
            child.Position = places[i];
            if (lookAtCurve && places.Count > 1)
            {
                Face(child, places, i);
            }
        }
    }

    /// <summary>Every child faces the next place; the last one keeps the heading of the curve's final stretch.</summary>
    private static void Face(Transform child, List<Vector3> places, int index)
    {
        if (index < places.Count - 1)
        {
            child.LookAt(places[index + 1]);
        }
        else
        {
            child.LookAt(places[index] + (places[index] - places[index - 1]));
        }
    }

    private List<Vector3> SampledPath(int childCount)
    {
        var controls = new Vector3[controlPoints.Count];
        for (var i = 0; i < controls.Length; i++)
        {
            controls[i] = controlPoints[i].Position;
        }

        switch (controls.Length)
        {
            case 2:
                return [controls[0], controls[1]];
            case 3:
                return BezierPath.Quadratic(controls, resolutionPerSegment);
            default:
                var path = BezierPath.Cubic(controls, resolutionPerSegment);
                return path.Count < childCount ? BezierPath.Resample(path, childCount) : path;
        }
    }
}
