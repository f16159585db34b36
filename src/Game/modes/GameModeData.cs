namespace Game.Modes;

/// <summary>The settings of one game mode: its scene, its name in analytics, what the player may do and what the HUD shows.</summary>
public sealed class GameModeData
{
    public int id;

    public string sceneName = string.Empty;

    /// <summary>The mode's name in analytics events.</summary>
    public string metricsName = string.Empty;

    public bool sendMetricsOnExit;

    public PlayerActions allowedPlayerActions = new();

    public UI ui = new();

    public string GetSceneName() => sceneName;

    public string GetMetricsName() => metricsName;

    public sealed class PlayerActions
    {
        public bool isCanJump;

        public bool isCanChangeCamera;
    }

    /// <summary>Which HUD elements the mode shows.</summary>
    public sealed class UI
    {
        public bool stageCount;

        public bool collectionCount;

        public bool colorFallCountdown;

        public bool skipButton;
    }
}
