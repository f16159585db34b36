using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// Keeps the character in sight: <see cref="ChecksPerSecond"/> times a second it casts a ray
/// from <see cref="Camera"/> to <see cref="Player"/> against <see cref="LayerMask"/>, fades every
/// <see cref="FadingObject"/> on it down to <see cref="FadedAlpha"/> and fades those no longer on
/// it back up, each in <see cref="FadeFPS"/> steps a second covering <see cref="FadeSpeed"/> of
/// the way per second. A fade that is interrupted is not continued: the new one starts from its
/// own first step. Only the first <see cref="MaxHits"/> props along the ray are seen in a check.
/// With <see cref="Feet"/> known, the ray meeting a prop no higher than the feet is meeting the
/// ground the character stands on (or a drop below it), which never fades.
/// </summary>
public sealed class FadeObjectBlockingObject : Behaviour
{
    public const int MaxHits = 10;

    // A resting capsule sinks a centimetre into its ground; its top still counts as under the feet.
    private const float FeetTolerance = 0.05f;

    private Routine? checkRoutine;
    private WaitForSeconds? fadeStep;

    public LayerMask LayerMask { get; set; } = Physics.DefaultRaycastLayers;

    public Transform? Player { get; set; }

    public Camera? Camera { get; set; }

    /// <summary>Where the character's feet are; none lets anything on the ray fade.</summary>
    public Transform? Feet { get; set; }

    public float FadedAlpha { get; set; } = 0.33f;

    public FadeMode FadingMode { get; set; } = FadeMode.Transparent;

    public float ChecksPerSecond { get; set; } = 10f;

    public int FadeFPS { get; set; } = 30;

    /// <summary>The share of a whole fade done per second.</summary>
    public float FadeSpeed { get; set; } = 1f;

    /// <summary>The props faded or fading out, as the last check found them.</summary>
    public List<FadingObject> ObjectsBlockingView { get; } = new();

    /// <summary>The fade running on each prop that has one.</summary>
    public Dictionary<FadingObject, Routine> RunningCoroutines { get; } = new();

    /// <summary>The hits of the check under way, reused by every check.</summary>
    public RaycastHit[] Hits { get; } = new RaycastHit[MaxHits];

    protected override void Start()
    {
        fadeStep = new WaitForSeconds(1f / FadeFPS);
        checkRoutine = StartCoroutine(CheckForObjects());
    }

    protected override void OnDestroy() => StopCoroutine(checkRoutine);

    private IEnumerator CheckForObjects()
    {
        var wait = new WaitForSeconds(1f / ChecksPerSecond);
        while (true)
        {
            Check();
            yield return wait;
        }
    }

    private void Check()
    {
        var count = DropGroundHits(CastToPlayer());
        for (var i = 0; i < count; i++)
        {
            var prop = Hits[i].Collider.GetComponent<FadingObject>();
            if (prop is not null && !ObjectsBlockingView.Contains(prop))
            {
                StartFade(prop, fadingOut: true);
                ObjectsBlockingView.Add(prop);
            }
        }

        for (var i = ObjectsBlockingView.Count - 1; i >= 0; i--)
        {
            var prop = ObjectsBlockingView[i];
            if (!IsHit(prop, count))
            {
                StartFade(prop, fadingOut: false);
                ObjectsBlockingView.RemoveAt(i);
            }
        }

        Array.Clear(Hits);
    }

    private int CastToPlayer()
    {
        if (Player is null || Camera is null)
        {
            return 0;
        }

        var origin = Camera.Transform.Position;
        var toPlayer = Player.Position - origin;
        var distance = toPlayer.Length();
        return distance > 0f ? Physics.RaycastAll(origin, toPlayer / distance, Hits, distance, LayerMask) : 0;
    }

    /// <summary>Keeps, at the front of <see cref="Hits"/>, the first <paramref name="count"/> hits that met their prop above the feet; returns how many.</summary>
    private int DropGroundHits(int count)
    {
        if (Feet is null)
        {
            return count;
        }

        var groundTop = Feet.Position.Y + FeetTolerance;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (Hits[i].Point.Y > groundTop)
            {
                Hits[kept++] = Hits[i];
            }
        }

        return kept;
    }

    private bool IsHit(FadingObject prop, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Hits[i].Collider.GameObject == prop.GameObject)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops the prop's running fade, if any, and starts the new one in its place.</summary>
    private void StartFade(FadingObject prop, bool fadingOut)
    {
        if (RunningCoroutines.Remove(prop, out var running))
        {
            running.Stop();
        }

        var routine = StartCoroutine(fadingOut ? FadeObjectOut(prop) : FadeObjectIn(prop));

        // A fade with nothing to step finishes inside StartCoroutine.
        if (routine.IsRunning)
        {
            RunningCoroutines[prop] = routine;
        }
    }

    private IEnumerator FadeObjectOut(FadingObject prop)
    {
        var keyword = FadingMode == FadeMode.Fade ? MaterialLook.AlphaBlendKeyword : MaterialLook.AlphaPremultiplyKeyword;
        var materials = prop.Materials;
        for (var i = 0; i < materials.Count; i++)
        {
            MaterialLook.BlendByAlpha(materials[i]);
            materials[i].EnableKeyword(keyword);
        }

        for (var k = 1; materials.Count > 0 && materials[0].Color.A > FadedAlpha; k++)
        {
            SetAlpha(materials, Step(prop.InitialAlpha, FadedAlpha, k));
            yield return fadeStep;
        }

        RunningCoroutines.Remove(prop);
    }

    private IEnumerator FadeObjectIn(FadingObject prop)
    {
        var materials = prop.Materials;
        for (var k = 1; materials.Count > 0 && materials[0].Color.A < prop.InitialAlpha; k++)
        {
            SetAlpha(materials, Step(FadedAlpha, prop.InitialAlpha, k));
            yield return fadeStep;
        }

        // Back to the look the prop started with: opaque for an opaque prop.
        for (var i = 0; i < materials.Count; i++)
        {
            prop.InitialLooks[i].ApplyTo(materials[i]);
        }

        RunningCoroutines.Remove(prop);
    }

    /// <summary>The alpha of step <paramref name="k"/> of a fade from <paramref name="from"/> to <paramref name="to"/>; the last step lands on <paramref name="to"/> exactly.</summary>
    private float Step(float from, float to, int k)
    {
        var done = Math.Clamp(FadeSpeed * k / FadeFPS, 0f, 1f);
        return done >= 1f ? to : from + (done * (to - from));
    }

    private static void SetAlpha(List<Material> materials, float alpha)
    {
        for (var i = 0; i < materials.Count; i++)
        {
            MaterialLook.SetAlpha(materials[i], alpha);
        }
    }
}
