using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>
/// A shower of paper bits falling over a screen for a moment, swaying as they go: the bits are
/// made once, spread along the top when <see cref="Play"/> is called, and hidden when they have
/// fallen past the bottom. It runs on real time, so a paused game still celebrates.
/// </summary>
public sealed class Confetti : Behaviour
{
    public const float FallSeconds = 2.5f;

    private const float SwayWidth = 30f;
    private const float SlowestSpeed = 0.7f;
    private const float FastestSpeed = 1.3f;

    private readonly List<Bit> bits = [];
    private UiRect? area;
    private float startedAt = -1f;

    /// <summary>Makes <paramref name="count"/> bits of the given colours, hidden until played.</summary>
    public void Build(int count, ReadOnlySpan<Color> colours)
    {
        area = GetComponent<UiRect>();
        for (var i = 0; i < count; i++)
        {
            var piece = UiFactory.Panel("Bit", Transform, Vector2.Zero, Vector2.Zero, new Vector2(18f, 28f), colours[i % colours.Length], cornerRadius: 3f);
            piece.RaycastTarget = false;
            piece.GameObject.SetActive(false);
            bits.Add(new Bit(piece.Rect));
        }
    }

    public bool IsFalling => startedAt >= 0f;

    public void Play()
    {
        startedAt = Time.UnscaledTime;
        for (var i = 0; i < bits.Count; i++)
        {
            bits[i] = bits[i].Thrown(GameRandom.Range(0f, 1f), GameRandom.Range(SlowestSpeed, FastestSpeed), GameRandom.Range(0f, 6.3f));
            bits[i].Rect.GameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (startedAt < 0f || area is null)
        {
            return;
        }

        var t = (Time.UnscaledTime - startedAt) / FallSeconds;
        var size = new Vector2(area.CanvasRect.Width, area.CanvasRect.Height);
        for (var i = 0; i < bits.Count; i++)
        {
            var bit = bits[i];
            var fallen = t * bit.Speed;
            bit.Rect.AnchoredPosition = new Vector2(
                (bit.Across * size.X) + (SwayWidth * MathF.Sin((fallen * 9f) + bit.Phase)),
                (fallen * (size.Y + 100f)) - 50f);
        }

        if (t * SlowestSpeed >= 1f)
        {
            startedAt = -1f;
            for (var i = 0; i < bits.Count; i++)
            {
                bits[i].Rect.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>A bit of paper: where across the top it starts (0 to 1), how fast it falls, and where its sway starts.</summary>
    private readonly record struct Bit(UiRect Rect, float Across = 0f, float Speed = 1f, float Phase = 0f)
    {
        public Bit Thrown(float across, float speed, float phase) => this with { Across = across, Speed = speed, Phase = phase };
    }
}
