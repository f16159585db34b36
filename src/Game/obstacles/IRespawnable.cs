namespace Game.Obstacles;

/// <summary>A part of a pooled object that must start over when the object is handed out again.</summary>
public interface IRespawnable
{
    void Respawn();
}
