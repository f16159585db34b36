using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;
using Game.Player;
using Game.UI;

namespace Game.Items.Galleries;

/// <summary>
/// The floating price badge over a stand: the price (or a video icon) inside a ring that fills
/// while the player stays on the stand and then runs <see cref="onComplete"/>. The badge hangs
/// at this object's place in the world; it is drawn on the screen where the level's camera sees
/// that place, at the size it would have there, so it always faces the camera.
/// </summary>
public abstract class PreviewBadge : Behaviour, IMainCameraHandler
{
    public const float FillSeconds = 1.5f;
    public const float FadeSeconds = 1f;
    public const float VideoScale = 1.8f;
    public const string VideoPriceKey = "Ad";

    private const float MinScreenScale = 0.3f;
    private const float MaxScreenScale = 1.1f;

    /// <summary>Badges farther from the camera than this are not shown: they would only clutter the view.</summary>
    public const float MaxShownDistance = 30f;

    /// <summary>Canvas units along the top of the screen that the HUD's buttons and counters take; no badge shows there.</summary>
    public const float HudBand = 190f;

    public Label? label;

    /// <summary>Fades the badge, hidden (alpha 0) until the player comes near; its object is the one scaled up for a video.</summary>
    public CanvasGroup? canvasGroup;

    public Image? image;

    public List<IconPerType> iconsList = [];

    /// <summary>The progress ring, 0 to 1.</summary>
    public ProgressRing? slider;

    /// <summary>Run when the ring fills.</summary>
    public Action? onComplete;

    /// <summary>The running fill or drain.</summary>
    public Tween? sequence;

    public Camera? cameraToLookAt;

    public bool isCurrentlyBuying;

    /// <summary>The badge's own layer, which follows the camera.</summary>
    public Canvas? canvas;

    /// <summary>The rectangle pinned to where the camera sees the badge.</summary>
    public UiRect? screenAnchor;

    /// <summary>How tall the badge is in the world, in metres.</summary>
    public float worldHeight = 1f;

    private readonly Func<float> ringValue;
    private readonly Action<float> setRingValue;
    private readonly Action fillCompleted;
    private readonly Action fadedOut;
    private readonly Func<float> alpha;
    private readonly Action<float> setAlpha;
    private Tween? fade;

    protected PreviewBadge()
    {
        ringValue = () => slider?.Value ?? 0f;
        setRingValue = value =>
        {
            if (slider is not null)
            {
                slider.Value = value;
            }
        };
        fillCompleted = CompleteFill;
        fadedOut = () => Enabled = false;
        alpha = () => canvasGroup?.Alpha ?? 0f;
        setAlpha = value =>
        {
            if (canvasGroup is not null)
            {
                canvasGroup.Alpha = value;
            }
        };
    }

    /// <summary>
    /// The price text of a stand: the coins in decimal, or the word for a video; null for a buy
    /// type that names no way to pay, which a stand cannot offer.
    /// </summary>
    public static string? PriceText(PlayerObject.BuyType buyType, int cost) => buyType switch
    {
        PlayerObject.BuyType.ForMoney => cost.ToString(CultureInfo.InvariantCulture),
        PlayerObject.BuyType.ForVideo => Localization.InstanceOrNull?.GetText(VideoPriceKey) ?? VideoPriceKey,
        _ => null,
    };

    public void OnSet(Camera mainCamera) => cameraToLookAt = mainCamera;

    /// <summary>Fades the badge in while the player is near the gallery, out when not.</summary>
    public void OnPlayerNearbySet(bool isNearby)
    {
        if (isNearby)
        {
            Enabled = true;
        }

        fade?.Kill();
        fade = Tweens.To(alpha, setAlpha, isNearby ? 1f : 0f, FadeSeconds).SetLink(GameObject);
        if (!isNearby)
        {
            // Until the fade ends the badge keeps following the camera.
            fade.OnComplete(fadedOut);
        }
    }

    /// <summary>
    /// Fills the ring towards 1 while <paramref name="isBuying"/>, drains it towards 0 when not, at
    /// the same rate either way, from where it stands; a full ring starts over at 0 and runs
    /// <see cref="onComplete"/>.
    /// </summary>
    public void OnTryingToBuy(bool isBuying)
    {
        isCurrentlyBuying = isBuying;
        sequence?.Kill();
        var target = isBuying ? 1f : 0f;
        var duration = MathF.Abs(target - ringValue()) * FillSeconds;
        var tween = Tweens.To(ringValue, setRingValue, target, duration).SetEase(Ease.Linear).SetLink(GameObject);
        if (isBuying)
        {
            tween.OnComplete(fillCompleted);
        }

        sequence = tween;
    }

    /// <summary>Shows the icon of <paramref name="buyType"/> and the price; a video badge is bigger and shows only its icon.</summary>
    protected void Show(PlayerObject.BuyType buyType, string cost)
    {
        if (image is not null)
        {
            image.Texture = IconOf(buyType);
        }

        var isVideo = buyType == PlayerObject.BuyType.ForVideo;
        if (canvasGroup is not null)
        {
            canvasGroup.Transform.LocalScale = new Vector3(isVideo ? VideoScale : 1f);
        }

        if (label is not null)
        {
            label.GameObject.SetActive(!isVideo);
            label.Text = cost;
        }
    }

    /// <summary>The badge starts hidden and still: its per-frame work waits until the player comes near.</summary>
    protected override void Awake()
    {
        EventBus.Subscribe(this);
        Enabled = false;
    }

    protected override void LateUpdate()
    {
        var camera = cameraToLookAt ?? Camera.Main;
        if (camera is null || canvas is null || screenAnchor is null)
        {
            return;
        }

        var seen = camera.WorldToScreenPoint(Transform.Position);
        var isInFront = seen.Z > camera.NearClipPlane && seen.Z < MaxShownDistance && !float.IsNaN(seen.X);
        var scale = 1f;
        var area = default(Rect);
        if (isInFront)
        {
            var pixelsPerMetre = camera.PixelHeight / (2f * MathF.Tan(camera.FieldOfView * (MathF.PI / 360f)) * seen.Z);
            var unitsPerPixel = 1f / canvas.ScaleFactor;
            scale = Math.Clamp(worldHeight * pixelsPerMetre * unitsPerPixel / screenAnchor.SizeDelta.Y, MinScreenScale, MaxScreenScale);
            screenAnchor.AnchoredPosition = new Vector2(seen.X, seen.Y) * unitsPerPixel;
            screenAnchor.Transform.LocalScale = new Vector3(scale, scale, 1f);
            area = ScreenArea(seen, scale * canvas.ScaleFactor);
            isInFront = area.Y > HudBand * canvas.ScaleFactor;
        }

        var board = BadgeBoard.Current;
        if (isInFront)
        {
            board.Submit(this, area, seen.Z);
        }

        var isShown = isInFront && !board.IsCovered(this);
        if (screenAnchor.GameObject.ActiveSelf != isShown)
        {
            screenAnchor.GameObject.SetActive(isShown);
        }
    }

    /// <summary>The window pixels the badge takes around the point <paramref name="seen"/>, at <paramref name="pixelsPerUnit"/>.</summary>
    private Rect ScreenArea(Vector3 seen, float pixelsPerUnit)
    {
        var faceScale = canvasGroup?.Transform.LocalScale.X ?? 1f;
        var half = screenAnchor!.SizeDelta * (faceScale * pixelsPerUnit / 2f);
        return new Rect(seen.X - half.X, seen.Y - half.Y, 2f * half.X, 2f * half.Y);
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private Texture? IconOf(PlayerObject.BuyType buyType)
    {
        for (var i = 0; i < iconsList.Count; i++)
        {
            if (iconsList[i].buyType == buyType)
            {
                return iconsList[i].icon;
            }
        }

        return null;
    }

    private void CompleteFill()
    {
        sequence = null;
        setRingValue(0f);
        onComplete?.Invoke();
    }

    /// <summary>The icon a badge shows for one way to pay.</summary>
    public sealed class IconPerType
    {
        public PlayerObject.BuyType buyType;

        public Texture? icon;
    }
}
