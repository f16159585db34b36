using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Makes the button on its object start the store's review flow.</summary>
public sealed class AppRatingHelper : Behaviour
{
    public void RateApp() => AppRating.Instance.RateAndReview();

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(RateApp);
}
