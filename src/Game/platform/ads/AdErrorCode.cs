namespace Game.Platform;

public enum AdErrorCode
{
    /// <summary>The network had no ad to give for the unit this time.</summary>
    NoFill,

    /// <summary>The request to the network failed.</summary>
    NetworkError,

    /// <summary>The SDK has not finished its initialisation.</summary>
    NotInitialized,

    /// <summary>A show was asked for while the unit had no loaded ad.</summary>
    NotReady,

    /// <summary>A show was asked for while another full-screen ad was on screen.</summary>
    AlreadyShowing,
}
