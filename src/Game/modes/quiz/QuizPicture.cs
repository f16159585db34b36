using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Modes.Quiz;

/// <summary>
/// A picture on a question gate, shown on a board in the world: its <see cref="screen"/> shows
/// the picture and fades with the canvas group of its <see cref="panel"/>, so an answer door
/// that fades its sign fades the picture.
/// </summary>
public sealed class QuizPicture : Behaviour
{
    /// <summary>The board's face; its material is its own.</summary>
    public MeshRenderer? screen;

    /// <summary>The sign the picture sits in: the canvas group an answer door fades, and the object hidden once the door is passed.</summary>
    public CanvasGroup? panel;

    private float shownAlpha = 1f;

    public Texture? Picture
    {
        get => screen?.SharedMaterial?.MainTexture;
        set
        {
            if (screen?.SharedMaterial is { } face)
            {
                face.MainTexture = value;
                screen.Enabled = value is not null;
            }
        }
    }

    protected override void LateUpdate()
    {
        var alpha = panel?.Alpha ?? 1f;
        if (alpha != shownAlpha && screen?.SharedMaterial is { } face)
        {
            shownAlpha = alpha;
            face.Color = face.Color with { A = alpha };
        }
    }
}
