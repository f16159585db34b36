using Engine.Core;
using Engine.Rendering;

namespace WindowProbe;

/// <summary>Reads a render texture back every frame, so the last frame's picture is there once the window has closed.</summary>
internal sealed class TargetReadback : Behaviour
{
    public RenderTexture? Target { get; set; }

    public byte[] Pixels { get; private set; } = [];

    public bool HasPixels { get; private set; }

    protected override void LateUpdate()
    {
        if (Target is null)
        {
            return;
        }

        if (Pixels.Length == 0)
        {
            Pixels = new byte[Target.Width * Target.Height * Texture.BytesPerPixel];
        }

        HasPixels |= Target.TryReadPixels(Pixels);
    }
}
