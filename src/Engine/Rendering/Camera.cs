using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (+Z), with +X to the right of the
/// picture and +Y up. The enabled camera with the highest <see cref="Depth"/> draws the world on
/// the screen; a camera with a <see cref="TargetTexture"/> draws into that texture instead.
/// Screen positions are pixels (of the window, or of the target texture) from the top left.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 500f;

    /// <summary>The background when <see cref="ClearFlags"/> is <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color ClearColor { get; set; } = new(0.45f, 0.7f, 0.95f);

    /// <summary>By default the picture starts as the scene's sky colour.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    /// <summary>The layers this camera draws, one bit per layer; all of them by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Where the camera draws each frame while enabled; null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Among enabled cameras without a target texture, the one with the highest depth draws to the screen.</summary>
    public int Depth { get; set; }

    /// <summary>The camera that draws the world on the screen now, if any is enabled.</summary>
    public static Camera? Main => Runtime.Current.Rendering.ScreenCamera;

    /// <summary>Width of the picture in pixels: the target texture's, or the screen's.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var eye = t.Position;
            return Matrix4x4.CreateLookAtLeftHanded(eye, eye + t.Forward, t.Up);
        }
    }

    /// <summary>Projection to clip space with depth from 0 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * (MathF.PI / 180f), Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    private static ScreenInfo Screen => Runtime.Current.Screen;

    /// <summary>Where <paramref name="world"/> appears: x, y in window pixels, z the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, depth);
        }

        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight, depth);
    }

    /// <summary>The world point seen at a window pixel, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var alongForward = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + (ray.Direction * (screen.Z / alongForward));
    }

    /// <summary>The ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndcX = (screenPoint.X / PixelWidth * 2f) - 1f;
        var ndcY = 1f - (screenPoint.Y / PixelHeight * 2f);
        var tanHalf = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        var t = Transform;
        var direction = t.Forward + (t.Right * (ndcX * tanHalf * Aspect)) + (t.Up * (ndcY * tanHalf));
        return new Ray(t.Position, Vector3.Normalize(direction));
    }

    protected override void OnEnable() => Runtime.Current.Rendering.Cameras.Add(this);

    protected override void OnDisable() => Runtime.Current.Rendering.Cameras.Remove(this);
}
