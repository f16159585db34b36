namespace Game.Persistence;

/// <summary>The camera view the player picked; saved in the profile by number.</summary>
public enum CameraType
{
    ThirdPerson = 0,
    FirstPerson = 1,
}
