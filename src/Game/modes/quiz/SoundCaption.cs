using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Platform;
using Game.UI;

namespace Game.Modes.Quiz;

/// <summary>
/// A caption under the sound button, on the screen where the camera sees the button, saying
/// what the sound is like ("ding-dong") while it plays, for a player who cannot hear it. The
/// text of a clip is the one under <see cref="KeyPrefix"/> followed by the clip's name; it
/// describes the sound, never the picture that answers it.
/// </summary>
public sealed class SoundCaption : Behaviour
{
    public const string KeyPrefix = "QuizSound";

    /// <summary>The caption hangs this many canvas units below the button.</summary>
    public const float Below = 70f;

    /// <summary>...and stays this far from the screen's edges, above the ad banner's strip at the bottom...</summary>
    private const float Margin = 40f;

    private const float BottomMargin = Margin + BannerStrip.Height;

    /// <summary>...and its middle within this share of the width either side of the screen's middle, clear of the joystick and the buttons.</summary>
    private const float CentralShare = 0.12f;

    /// <summary>The button the caption hangs under.</summary>
    public Transform? button;

    public Canvas? canvas;

    /// <summary>The caption's rectangle, pinned to the top-left corner of the screen and moved to the button.</summary>
    public UiRect? screenAnchor;

    public Label? label;

    private readonly Action hide;
    private DelayedCall? hiding;

    public SoundCaption() => hide = () => Enabled = false;

    /// <summary>The text shown while the caption is up; empty when it is down.</summary>
    public string Shown => Enabled && label is not null ? label.Text : string.Empty;

    /// <summary>Shows what <paramref name="clip"/> sounds like for <paramref name="seconds"/> of game time.</summary>
    public void Show(AudioClip clip, float seconds)
    {
        if (label is not null)
        {
            label.Text = Localization.InstanceOrNull?.GetText(KeyPrefix + clip.Name) ?? clip.Name;
        }

        hiding?.Kill();
        hiding = Tweens.DelayedCall(seconds, hide).SetLink(this);
        Enabled = true;
    }

    protected override void Awake() => Enabled = false;

    protected override void OnEnable() => canvas?.GameObject.SetActive(true);

    protected override void OnDisable() => canvas?.GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera || canvas is null || screenAnchor is null || button is null)
        {
            return;
        }

        var seen = camera.WorldToScreenPoint(button.Position);
        var isInFront = seen.Z > camera.NearClipPlane && !float.IsNaN(seen.X);
        var unitsPerPixel = 1f / canvas.ScaleFactor;
        var size = canvas.Size;
        var half = screenAnchor.SizeDelta / 2f;
        var at = isInFront ? new Vector2(seen.X, seen.Y) * unitsPerPixel : new Vector2(size.X / 2f, size.Y);
        var middle = size.X / 2f;
        screenAnchor.AnchoredPosition = new Vector2(
            Math.Clamp(at.X, middle - (size.X * CentralShare), middle + (size.X * CentralShare)),
            Math.Clamp(at.Y + Below, half.Y + Margin, Math.Max(half.Y + Margin, size.Y - half.Y - BottomMargin)));
    }
}
