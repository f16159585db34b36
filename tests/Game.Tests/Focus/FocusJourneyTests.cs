/*
 * Plays one long journey twice, with the gamepad flag off and then on. Each step starts from the
 * screen and focus that the one before it left, so their order cannot be changed freely.
 */
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Focus;

/// <summary>Today's screens played with the keyboard only and with the gamepad only, no pointer at all.</summary>
public sealed class FocusJourneyTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_the_menu_through_the_coin_shop_a_purchase_the_settings_and_the_selection_into_a_race_paused_restarted_and_left_then_won_and_back_to_the_menu(bool gamepad)
    {
        using var journey = new FocusJourney(gamepad);
        using var log = new LogCapture(string.Empty);
        try
        {
            journey.StartUp();
            journey.EarnCoinsInTheCoinShop();
            journey.BuyASkinInTheCharacterShop();
            journey.TurnTheMusicDownInTheSettings();
            journey.StartRaceOne();
            journey.PauseAndRestartTheStage();
            journey.PauseAndLeaveToTheMenu();
            // Leaving by the pause put focus back on Play, which this step presses first.
            journey.StartRaceOne();
            journey.WinAndGoBackToTheMenu();
        }
        catch
        {
            // Prints the last forty log lines for diagnosis, then rethrows with the stack trace
            // kept.
            foreach (var line in log.Lines.TakeLast(40))
            {
                output.WriteLine(line.Message);
            }

            throw;
        }
    }
}
