using Engine.Core;

namespace Engine.UI;

/// <summary>A behaviour of a UI object: it makes sure its object has a <see cref="UiRect"/>.</summary>
public abstract class UiBehaviour : Behaviour
{
    private UiRect? rect;

    public UiRect Rect => rect ??= UiRect.Of(GameObject);

    protected override void Awake() => _ = Rect;
}
