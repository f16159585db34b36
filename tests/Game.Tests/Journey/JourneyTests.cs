using System.Diagnostics;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Journey;

/// <summary>The whole game played headless through its real scenes, as a player goes through it.</summary>
public sealed class JourneyTests(ITestOutputHelper output)
{
    [Fact]
    public void From_the_menu_with_a_bought_skin_through_a_lost_and_a_won_race_to_an_unlocked_race_coins_from_the_shop_and_back()
    {
        var clock = Stopwatch.StartNew();
        using var journey = new GameJourney();
        using var log = new LogCapture(string.Empty);
        try
        {
            journey.StartUp();
            journey.EarnCoinsInTheShopOverTheMenu();
            journey.BuyASkinInTheCharacterShop();
            journey.PlayFromTheMenu();
            journey.PlayRaceOne();
            journey.LoseAndRetry();
            journey.WinRaceOne();
            journey.ContinueToTheSelection();
            journey.UnlockALockedRaceByVideo();
            journey.EarnCoinsInTheShopOverTheSelection();
            journey.BackToTheMenu();
        }
        catch
        {
            // What the game logged just before a step failed says where the player got stuck.
            foreach (var line in log.Lines.TakeLast(60))
            {
                output.WriteLine(line.Message);
            }

            throw;
        }

        output.WriteLine("The journey took " + clock.Elapsed.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s.");
    }
}
