using System.Numerics;
using Engine.Core;
using Game.Content.Characters;
using Game.Persistence;
using Game.Player;
using Game.Tests.Player;
using VentraCore;

namespace Game.Tests.Characters;

/// <summary>
/// The player test course with the shipped characters registered, the profile module started
/// (the camera views keep the chosen view in it) and no player on it yet: <see cref="Spawn"/>
/// puts the game's own player rig on it, driven by the course's controls.
/// </summary>
internal sealed class SpawnCourse : IDisposable
{
    public SpawnCourse()
    {
        Course = new PlayerCourse(withPlayer: false);
        CharacterContent.Register();
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();
        Course.Host.Step();
    }

    public PlayerData Profile => DataStorage.Instance.PlayerData;

    public PlayerCourse Course { get; }

    public PlayerInit Rig { get; private set; } = null!;

    public PlayerStateMachine Player => Rig.playerStateMachine!;

    public Transform SkinsRoot => Player.skinsRoot!;

    /// <summary>Puts the rig at <paramref name="feet"/> and, unless told not to, runs the frame that starts it.</summary>
    public PlayerInit Spawn(Vector3 feet = default, bool start = true)
    {
        Rig = PlayerRig.Create(NewControls(), feet);
        if (start)
        {
            Course.Host.Step();
        }

        return Rig;
    }

    /// <summary>Fresh controls over the course's joystick and buttons.</summary>
    public InputPlayer NewControls() => new(Course.Joystick, Course.JumpButton, Course.RunButton, Course.CrouchButton, Course.SkinButton);

    /// <summary>Puts the standing character at <paramref name="feet"/> and lets it settle into walking.</summary>
    public void Settle(Vector3 feet)
    {
        Player.Rigidbody.Position = feet;
        Player.Rigidbody.Velocity = Vector3.Zero;
        Course.Host.StepSeconds(0.5f);
        Assert.IsType<WalkState>(Player.CurrentState);
    }

    /// <summary>Makes a scene called <paramref name="name"/> the active one, keeping the course.</summary>
    public void EnterScene(string name)
    {
        SceneManager.Register(name, _ => { });
        SceneManager.LoadScene(name, LoadSceneMode.Additive);
        Course.Host.Step();
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(name)!);
    }

    public void Dispose() => Course.Dispose();
}
