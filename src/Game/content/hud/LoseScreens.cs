/*
 * Builds the two screens that follow a lost run and hands them to GameCanvas through its
 * AfterLoseScreen, LoseScreen and SkipScreen fields. Build makes one full-size holder under the
 * overlay, then hangs both modal screens from it, so the holder's CanvasGroup covers the pair.
 * Both screens start inactive, and whoever holds the canvas fields activates them, as HudShowcase
 * does. The skip screen's buttons report back through canvas.AfterLoseScreenChoose, with 0 for the
 * video offer and 1 for going on without it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>
/// The screens of a lost attempt, in one holder that stops taking touches once the player has
/// chosen: the lose screen shown while the race restarts, and the skip offer with its continue
/// button that appears a moment later.
/// </summary>
internal static class LoseScreens
{
    public static void Build(Transform overlay, GameCanvas canvas)
    {
        var holder = UiRect.Create("After lose", overlay);
        holder.Stretch();
        holder.GameObject.AddComponent<CanvasGroup>();
        canvas.AfterLoseScreen = holder.GameObject;
        canvas.LoseScreen = BuildLoseScreen(holder.Transform);
        canvas.SkipScreen = BuildSkipScreen(holder.Transform, canvas);
    }

    private static GameObject BuildLoseScreen(Transform holder)
    {
        var (screen, card) = HudScreens.Modal("Lose", holder, new Vector2(1000f, 360f));
        screen.AddComponent<CanvasGroup>();
        HudScreens.Text("Title", card, "LoseTitle", 70f, 96f, 920f, bold: true).Color = Palette.Sun;
        HudScreens.Text("Text", card, "LoseText", 210f, 48f, 920f).Color = Palette.TextSoft;
        screen.SetActive(false);
        return screen;
    }

    private static GameObject BuildSkipScreen(Transform holder, GameCanvas canvas)
    {
        var (screen, card) = HudScreens.Modal("Skip", holder, new Vector2(1000f, 640f));
        HudScreens.Text("Title", card, "SkipTitle", 56f, 96f, 920f, bold: true).Color = Palette.Sun;
        HudScreens.Text("Text", card, "SkipText", 190f, 46f, 900f).Color = Palette.TextSoft;

        var bottom = new Vector2(0.5f, 1f);
        var skip = HudScreens.Button("Skip stage", card, "SkipWatch", bottom, new Vector2(0f, -190f), new Vector2(600f, 130f), Palette.Go, () => canvas.AfterLoseScreenChoose(0));
        HudScreens.VideoBadge(skip);
        var retry = HudScreens.Button("Continue", card, "SkipNoThanks", bottom, new Vector2(0f, -50f), new Vector2(420f, 100f), Palette.Dusk, () => canvas.AfterLoseScreenChoose(1));
        // A group on this button alone lets the canvas treat it apart from the rest of the skip
        // screen.
        canvas.continueButtonCanvasGroup = retry.GameObject.AddComponent<CanvasGroup>();
        var focus = screen.GetComponent<FocusScope>()!;
        // The scope comes from HudScreens.Modal, so the screen must be built by it. Confirm and
        // back both land on the decline button, so neither key starts the video by default.
        focus.MainControl = retry;
        focus.BackButton = retry;
        screen.SetActive(false);
        return screen;
    }
}
