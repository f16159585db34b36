using System.Collections;
using Engine.Core;

namespace Game.Monetisation;

/// <summary>A hidden control for developers: the tenth press in a row opens the ad network's test screen.</summary>
public sealed class OpenDebugMediation : Behaviour
{
    public const int PressesToOpen = 10;
    public const float OpenDelaySeconds = 0.5f;

    /// <summary>Presses since the test screen was last opened.</summary>
    public int count;

    public void TryToOpen()
    {
        count++;
        if (count < PressesToOpen)
        {
            return;
        }

        count = 0;
        StartCoroutine(OpenAfterDelay());
    }

    private static IEnumerator OpenAfterDelay()
    {
        yield return new WaitForSecondsRealtime(OpenDelaySeconds);
        if (AdsController.Instance.currentAdsPlugin is MediationAds mediation)
        {
            mediation.ShowMediationDebugger();
        }
    }
}
