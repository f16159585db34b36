namespace Game.Player;

/// <summary>A component on the player's body that the horror level's spawn switches on (the chaser's call).</summary>
public interface IChaserCall
{
    void Init();
}
