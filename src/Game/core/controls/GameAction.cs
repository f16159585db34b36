namespace Game.Core;

/// <summary>What a player can do with a key or a gamepad button.</summary>
public enum GameAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Jump,
    Run,
    Crouch,
    TurnLeft,
    TurnRight,
    LookUp,
    LookDown,
    SwitchView,
    Skins,
    Pause,

    /// <summary>The lose and skip screens' continue and the win screen's continue.</summary>
    Continue,

    /// <summary>The lose screen's skip for a video and the win screen's extra coins for a video.</summary>
    WatchVideo,
}

/// <summary>Where an action is heard: two actions of one scope cannot share a key or a button, actions of different scopes can.</summary>
public enum ActionScope
{
    /// <summary>While the player runs.</summary>
    Play,

    /// <summary>On the screens over play: the lose, skip and win screens.</summary>
    Screens,
}
