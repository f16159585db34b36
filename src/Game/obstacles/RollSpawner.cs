using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>
/// Rolls an obstacle down a path from <see cref="startPoint"/> to <see cref="endPoint"/> over and
/// over, hopping off trampolines placed along it, while it spins about the axis across the path.
/// The path is laid out running towards −Z: the hops leap along the world's −Z.
/// </summary>
public sealed class RollSpawner : Behaviour
{
    private const float FirstTrampolineAt = 0.1f;
    private const float TrampolineSpan = 0.8f;
    private const float HopDuration = 0.9f;
    private const float LandingDuration = 0.35f;
    private const float FullTurn = -360f;

    private static readonly Vector3 HopPeak = new(0f, 7f, -18f);
    private static readonly Vector3 Landing = new(0f, 0f, -28f);
    private static readonly Vector3 RollOnFrom = new(0f, 0f, -8f);

    /// <summary>The obstacles, one of which is picked each time it spawns.</summary>
    public List<Template> objectsToSpawn = new();

    /// <summary>The obstacle rolling now.</summary>
    public GameObject? pickedObject;

    public Transform? startPoint;

    public Transform? endPoint;

    /// <summary>Placed at each trampoline point; the hops happen whether or not it is set.</summary>
    public Template? trampolinePrefab;

    /// <summary>Seconds the whole path would take without hops.</summary>
    public float fullDuration = 2f;

    public Ease fullEase = Ease.Linear;

    /// <summary>Turns a second.</summary>
    public float rotationSpeed = 1f;

    public int maxTrampolines = 2;

    /// <summary>The path timeline.</summary>
    public Sequence? sequence;

    /// <summary>Where the obstacle hops, in path order.</summary>
    public List<Vector3> trampolinePoints = new();

    private readonly List<GameObject> trampolines = new();

    /// <summary>
    /// Places between none and <see cref="maxTrampolines"/> trampolines, evenly over the middle
    /// eight tenths of the path; trampolines of an earlier call go.
    /// </summary>
    public void Prepare()
    {
        trampolinePoints.Clear();
        for (var i = 0; i < trampolines.Count; i++)
        {
            Destroy(trampolines[i]);
        }

        trampolines.Clear();
        if (startPoint is null || endPoint is null)
        {
            return;
        }

        var count = GameRandom.Range(0, maxTrampolines + 1);
        for (var i = 1; i <= count; i++)
        {
            var t = FirstTrampolineAt + (TrampolineSpan * i / (count + 1));
            var point = Vector3.Lerp(startPoint.Position, endPoint.Position, t);
            trampolinePoints.Add(point);
            if (trampolinePrefab is not null)
            {
                trampolines.Add(trampolinePrefab.Instantiate(point, Quaternion.Identity));
            }
        }
    }

    /// <summary>Starts rolling a fresh obstacle, or stops and removes the rolling one.</summary>
    public void SetActive(bool isActive)
    {
        StopRolling();
        if (isActive)
        {
            Spawn();
        }
    }

    protected override void OnDestroy() => StopRolling();

    private void StopRolling()
    {
        sequence?.Kill();
        sequence = null;
        Destroy(pickedObject);
        pickedObject = null;
    }

    private void Spawn()
    {
        if (objectsToSpawn.Count == 0 || startPoint is null || endPoint is null)
        {
            return;
        }

        var start = startPoint.Position;
        var end = endPoint.Position;
        var length = Vector3.Distance(start, end);
        if (length <= 0f)
        {
            return;
        }

        var rolled = objectsToSpawn[GameRandom.Range(0, objectsToSpawn.Count)].Instantiate(start, Quaternion.Identity);
        pickedObject = rolled;
        var body = rolled.Transform;
        var timeline = Tweens.Sequence();
        var last = start;
        for (var i = 0; i < trampolinePoints.Count; i++)
        {
            var point = trampolinePoints[i];
            timeline
                .Append(body.TweenPosition(point, Vector3.Distance(last, point) / length * fullDuration).SetEase(fullEase))
                .Append(body.TweenPosition(point + HopPeak, HopDuration).SetEase(Ease.Linear))
                .Append(body.TweenPosition(point + Landing, LandingDuration).SetEase(Ease.Linear));
            last = point + RollOnFrom;
        }

        var rollFrom = last;
        var rollLength = Vector3.Distance(rollFrom, end);
        var roll = body.TweenPosition(end, rollLength / length * fullDuration).SetEase(fullEase);
        if (rollLength > 0f)
        {
            // Back on the line from where the last hop rolls on, however far the landing threw it.
            var rollDirection = (end - rollFrom) / rollLength;
            roll.OnUpdate(() => body.Position = rollFrom + (rollDirection * Vector3.Distance(body.Position, rollFrom)));
        }

        timeline.Append(roll);
        sequence = timeline.SetLoops(-1).SetLink(rolled);
        Spin(body, Vector3.Normalize(Vector3.Cross(Vector3.Normalize(end - start), Vector3.UnitY)));
    }

    /// <summary>Turns the obstacle forward about <paramref name="axis"/>, one turn every 1 / <see cref="rotationSpeed"/> seconds.</summary>
    private void Spin(Transform body, Vector3 axis)
    {
        if (rotationSpeed <= 0f || !float.IsFinite(axis.X))
        {
            return;
        }

        var degrees = 0f;
        Tweens.To(() => degrees, value =>
        {
            degrees = value;
            body.Rotation = Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f));
        }, FullTurn, 1f / rotationSpeed).SetEase(Ease.Linear).SetLoops(-1).SetLink(body.GameObject);
    }
}
