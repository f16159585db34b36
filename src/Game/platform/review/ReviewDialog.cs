using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Platform;

/// <summary>
/// The store's review flow as the player sees it: a modal card over the game, on a canvas above
/// every other, with five stars to rate and "Not now". Whatever the player picks, the flow just
/// completes: the game is never told whether or how the player rated.
/// </summary>
public sealed class ReviewDialog : Behaviour
{
    public const int SortOrder = 1000;
    public const int StarCount = 5;

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color Card = Color.FromBytes(246, 247, 252);
    private static readonly Color CardText = Color.FromBytes(32, 36, 60);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    private readonly TaskCompletionSource completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task Completion => completion.Task;

    /// <summary>Builds the dialog on top of everything, kept through scene changes until the player leaves it.</summary>
    public static ReviewDialog Show()
    {
        var canvas = UiFactory.Canvas("Store Review", SortOrder);
        canvas.GameObject.DontDestroyOnLoad();
        var dialog = canvas.GameObject.AddComponent<ReviewDialog>();

        // The dimmed backdrop catches every touch, so nothing under the dialog can be pressed.
        UiFactory.Backdrop(canvas.Transform, Dim).RaycastTarget = true;
        var card = UiFactory.Panel("Card", canvas.Transform, Center, Vector2.Zero, new Vector2(820f, 520f), Card, cornerRadius: 36f);

        var title = UiFactory.Localized(UiFactory.Label("Title", card.Transform, string.Empty, 54f, bold: true), "ReviewTitle");
        title.Color = CardText;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(740f, 80f));
        var text = UiFactory.Localized(UiFactory.Label("Text", card.Transform, string.Empty, 34f), "ReviewText");
        text.Color = CardText;
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 135f), new Vector2(740f, 60f));

        for (var star = 1; star <= StarCount; star++)
        {
            var stars = star;
            var x = (star - ((StarCount + 1) / 2f)) * 130f;
            var button = UiFactory.Button("Star " + star, card.Transform, "★", Center, new Vector2(x, 20f), new Vector2(110f, 110f), Palette.Track, () => dialog.Rate(stars));
            button.GetComponentInChildren<Label>()!.Color = Palette.Sun;
        }

        var notNow = UiFactory.Button("Not now", card.Transform, string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(360f, 100f), Palette.Dusk, dialog.Dismiss);
        UiFactory.Localized(notNow.GetComponentInChildren<Label>()!, "ReviewNotNow");
        var focus = FocusScope.On(canvas.GameObject);
        focus.Modal = true;
        focus.MainControl = notNow;
        focus.BackButton = notNow;
        return dialog;
    }

    protected override void OnDestroy() => completion.TrySetResult();

    private void Rate(int stars)
    {
        Log.Info("[Store Review] The player gave " + stars + " of " + StarCount + " stars");
        Leave();
    }

    private void Dismiss()
    {
        Log.Info("[Store Review] The player left the review for later");
        Leave();
    }

    private void Leave()
    {
        completion.TrySetResult();
        Destroy(GameObject);
    }
}
