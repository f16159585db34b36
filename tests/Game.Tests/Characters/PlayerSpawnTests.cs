/*
 * Checks the player rig in a level: which skin it shows, how skin changes are saved, and what
 * PlayerInit does with camera, level extras and platforms. SpawnCourse supplies the rig, the scene
 * and the profile. Stored choices, the saved view and the scene have to be set before the spawn,
 * because the rig reads them as it comes up. After it, a test calls PlayerInit directly or raises
 * IPlayerSkinHandler on the EventBus, and reads the result from the rig or from Preferences.
 */
using System.Numerics;
using Engine.Animation;
using Engine.CameraRig;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using EventBusSystem;
using Game.Content.Characters;
using Game.Content.Characters.Animations;
using Game.Items;
using Game.Persistence;
using Game.Player;
using static Engine.Animation.HumanoidBones;

namespace Game.Tests.Characters;

/// <summary>The player rig in a level: the skin it wears, skin changes, the spawn placement and riding platforms.</summary>
public sealed class PlayerSpawnTests : IDisposable
{
    private readonly SpawnCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// Read afresh on each use, because a skin change puts another object in its place. A test that
    /// needs the old model has to keep it in a variable first.
    /// </summary>
    private GameObject Skin => course.Player.CurrentSkin!;

    /// <summary>
    /// Keeps each camera it hears of, so a test can check both which one was announced and how
    /// often.
    /// </summary>
    private sealed class CameraListener : IMainCameraHandler
    {
        public List<Camera> Heard { get; } = new();

        public void OnSet(Camera mainCamera) => Heard.Add(mainCamera);
    }

    private sealed class Chaser : IChaserCall
    {
        public int Calls { get; private set; }

        public void Init() => Calls++;
    }

    [Fact]
    public void The_player_carries_an_arrow_over_the_head_that_turns_and_bobs_and_a_bot_has_none()
    {
        course.Spawn(new Vector3(0f, 0f, 0f));
        var marker = course.Player.GetComponentInChildren<Game.Obstacles.HoveringMarker>()!;
        var renderer = marker.GetComponent<MeshRenderer>()!;
        var first = (marker.Transform.Position.Y, marker.Transform.Rotation);
        course.Course.Host.StepSeconds(0.3f);

        Assert.True(renderer.Enabled && marker.GameObject.ActiveInHierarchy);
        // The arrow bobs, so its height over the player is checked as a band of half a metre, not
        // as one value.
        Assert.InRange(marker.Transform.Position.Y - course.Player.Transform.Position.Y, PlayerRig.StandingHeight + 0.5f, PlayerRig.StandingHeight + 1f);
        Assert.NotEqual(first, (marker.Transform.Position.Y, marker.Transform.Rotation));
        var bot = Game.Bots.BotTemplate.Create().Instantiate(new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Assert.Null(bot.GetComponentInChildren<Game.Obstacles.HoveringMarker>());
    }

    /// <summary>
    /// The rows close in on the limit from both sides: at 2.4 metres the arrow is hidden, at 2.6 it
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.4f, false)]
    [InlineData(2.6f, true)]
    [InlineData(6f, true)]
    public void The_arrow_over_the_head_hides_only_while_the_camera_is_close_enough_for_it_to_fill_the_view(float cameraMetres, bool shown)
    {
        course.Spawn(new Vector3(0f, 0f, 0f));
        var marker = course.Player.GetComponentInChildren<Game.Obstacles.HoveringMarker>()!;
        var renderer = marker.GetComponent<MeshRenderer>()!;

        // Behind and level with the arrow, as a camera pulled in by a wall would stand.
        course.Course.Camera.Transform.Position = marker.Transform.Position - new Vector3(0f, 0f, cameraMetres);
        course.Course.Host.Step(2);

        Assert.Equal(shown, renderer.Enabled);
    }

    [Fact]
    public void With_nothing_stored_the_default_character_spawns_under_the_skins_root_and_animates_the_run_when_moving()
    {
        course.Spawn();

        Assert.Equal(SkinPreferences.DefaultPlayerName + Template.CloneSuffix, Skin.Name);
        Assert.Same(course.SkinsRoot, Skin.Transform.Parent);
        Assert.Equal(Vector3.Zero, Skin.Transform.LocalPosition);
        var animator = Skin.GetComponent<Animator>()!;
        Assert.Same(animator, course.Player.Animator);
        // Mounts marked as the real player's wear the profile's items. Unmarked ones could put
        // random items on the player.
        Assert.All(CharacterStage.All<PlayerExtraClothes>(Skin), mount => Assert.True(mount.isRealPlayer));
        Assert.True(course.Player.CompareTag(PlayerBody.Tag));

        course.Settle(Vector3.Zero);
        // Find follows the path from parent to child, so the thigh has to hang directly under the
        // hips.
        var thigh = Skin.Transform.Find(Hips + "/" + LeftUpperLeg)!;
        course.Course.Hold(Key.W);
        var swings = new List<float>();
        course.Course.StepUntil(
            () =>
            {
                // Without wrapping, a thigh that passes zero could jump from 10 to 350 degrees and
                // count as a swing of 340 instead of 20.
                swings.Add(Euler.Wrap(thigh.LocalEulerAngles.X));
                return false;
            },
            1f);

        Assert.Equal(CharacterStates.Locomotion, animator.GetCurrentStateName());
        Assert.Equal(1f, animator.GetFloat(AnimatorFields.Velocity), 0.001f);
        Assert.True(swings.Max() - swings.Min() > 60f, "the thigh swung " + (swings.Max() - swings.Min()) + " degrees");
    }

    [Fact]
    public void The_rig_template_makes_a_rig_with_fresh_controls_in_the_saved_view()
    {
        // Set before the rig is made, since the saved view decides which of its two cameras is
        // switched on.
        course.Profile.preferredCameraType = CameraType.FirstPerson;
        var controlsMade = 0;
        // The template holds a function instead of finished controls, so each rig made from it
        // gets its own. The counter shows that one rig calls it once.
        var template = PlayerRig.Template(() =>
        {
            controlsMade++;
            return course.NewControls();
        });

        var rig = template.Instantiate(new Vector3(3f, 0f, 0f), Quaternion.Identity).GetComponent<PlayerInit>()!;
        course.Course.Host.Step();

        Assert.Equal(1, controlsMade);
        Assert.Equal(PlayerRig.TemplateName + Template.CloneSuffix, rig.Name);
        Assert.Equal(new Vector3(3f, 0f, 0f), rig.playerStateMachine!.Transform.Position);
        Assert.True(rig.virtualCamera!.GameObject.ActiveSelf);
        Assert.False(rig.freeLookCamera!.GameObject.ActiveSelf);
        // In first person the skin's root is switched off, so the body is hidden, yet the skin
        // itself is still there and its mounts are marked as the player's.
        Assert.False(rig.playerStateMachine.skinsRoot!.GameObject.ActiveSelf);
        Assert.All(CharacterStage.All<PlayerExtraClothes>(rig.playerStateMachine.CurrentSkin!), mount => Assert.True(mount.isRealPlayer));
    }

    /// <summary>
    /// The first row loses its suffix and is found, the second is found as it stands, and the third
    /// is not found even without its suffix, so the default is worn.
    /// </summary>
    [Theory]
    [InlineData("Cube_Sunny_Prefab(Clone)", "Cube_Sunny_Prefab")]
    [InlineData("Sausage_Lemon_Prefab", "Sausage_Lemon_Prefab")]
    [InlineData("No_Such_Prefab(Clone)", SkinPreferences.DefaultPlayerName)]
    public void The_stored_choice_picks_the_skin_without_its_clone_suffix_and_an_unknown_one_falls_back_to_the_first(string stored, string shown)
    {
        Preferences.SetString(SkinPreferences.CurrentPlayer, stored);

        course.Spawn();

        Assert.Equal(shown + Template.CloneSuffix, Skin.Name);
        // Exactly one model may hang under the root. A default put on first and then covered by
        // the stored skin would make two.
        Assert.Single(CharacterStage.All<PlayerObj>(course.SkinsRoot.GameObject));
    }

    [Fact]
    public void A_chosen_skin_becomes_the_saved_choice_and_replaces_the_model_dressed_in_the_saved_outfit()
    {
        course.Spawn();
        var old = Skin;
        var hat = ClothingFolders.KeyOf(ClothingFolders.Hats, Resources.LoadAll<Template>(ClothingFolders.Hats)[0]);
        // The hat is only saved, not put on the old model, so finding it on the new one proves
        // that the change loads the saved outfit.
        Preferences.SetString(SavedOutfit.HatKey, hat);
        var cube = CharacterStage.Shop.FindPlayerObject("Cube_Cool_Prefab")!;

        EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkin(cube));
        course.Course.Host.Step();

        Assert.True(old.IsDestroyed);
        Assert.Equal("Cube_Cool_Prefab(Clone)", Skin.Name);
        Assert.Same(Skin.GetComponent<Animator>(), course.Player.Animator);
        Assert.NotNull(Skin.GetComponent<PlayerObj>()!.Hat);
        Assert.Equal(1, Preferences.GetInt(SkinPreferences.PlayerType));
        Assert.Equal("Cube_Cool_Prefab", Preferences.GetString(SkinPreferences.PlayerName));
        // The name is stored in two forms: PlayerName has the plain key, while CurrentPlayer has
        // the model's name with its clone suffix. That is why a spawn has to strip the suffix
        // before the lookup.
        Assert.Equal("Cube_Cool_Prefab(Clone)", Preferences.GetString(SkinPreferences.CurrentPlayer));
    }

    [Theory]
    [InlineData("Race 3", 0.5f)]
    [InlineData("Race 7", 0.52f)]
    public void A_special_skin_is_worn_for_the_level_only_and_widens_the_capsule_in_race_7(string scene, float radius)
    {
        course.EnterScene(scene);
        course.Spawn();
        // Group 3 comes after the three ordinary body styles, 0 to 2, and holds the special skins.
        var special = CharacterStage.Shop.PlayersMain[3].Players![0];

        EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkinSpecial(special));

        Assert.Equal(special.Key + Template.CloneSuffix, Skin.Name);
        // With neither key written, the special skin is gone at the next spawn, which goes by the
        // saved choice again.
        Assert.False(Preferences.HasKey(SkinPreferences.CurrentPlayer));
        Assert.False(Preferences.HasKey(SkinPreferences.PlayerName));
        Assert.Equal(radius, course.Player.GetComponent<CapsuleCollider>()!.Radius);
    }

    /// <summary>
    /// The orbit angle is kept from 0 up to 360, so a heading of -90 has to come out as -90 + 360 =
    /// 270.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(-90f, 270f)]
    [InlineData(180f, 180f)]
    public void A_spawn_turns_the_body_and_puts_the_orbit_camera_behind_it_and_announces_the_camera(float heading, float orbitX)
    {
        var listener = new CameraListener();
        // Listening begins before the spawn, so the single camera heard covers Spawn and Init
        // together: a second announcement from either would fail the test.
        EventBus.Subscribe(listener);
        var rig = course.Spawn();
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);

        rig.Init(rotation);

        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(rotation, course.Player.Transform.Rotation) > 0.9999f);
        Assert.Equal(orbitX, rig.freeLookCamera!.XAxis.Value, 0.01f);
        Assert.Equal(PlayerInit.OrbitHeight, rig.freeLookCamera.YAxis.Value);
        Assert.Same(rig.camera, Assert.Single(listener.Heard));
        // The bus is static and would otherwise hold on to this listener after the test.
        EventBus.Unsubscribe(listener);
    }

    /// <summary>
    /// Each row changes one thing against the other: Race 10 has the high orbit without the horror,
    /// Race 12 the usual height with it.
    /// </summary>
    [Theory]
    [InlineData("Race 10", PlayerInit.HighOrbitHeight, false)]
    [InlineData("Race 12", PlayerInit.OrbitHeight, true)]
    public void Race_10_raises_the_orbit_and_race_12_switches_on_the_horror(string scene, float height, bool horror)
    {
        course.EnterScene(scene);
        var rig = course.Spawn();
        var light = new GameObject("Horror light");
        // Starts switched off, so an active light afterwards can only be the work of Init.
        light.SetActive(false);
        var chaser = new Chaser();
        // Light and chaser are handed over between Spawn and Init, because Init is the call that
        // uses them.
        rig.horrorLight = light;
        rig.tungSahurController = chaser;

        rig.Init(Quaternion.Identity);

        Assert.Equal(height, rig.freeLookCamera!.YAxis.Value);
        Assert.Equal(horror, light.ActiveSelf);
        Assert.Equal(horror ? 1 : 0, chaser.Calls);
    }

    [Fact]
    public void Riding_a_platform_moves_the_camera_with_the_physics_steps_and_leaving_it_restores_the_brains_own_method()
    {
        var rig = course.Spawn();
        var brain = rig.cameraBrain!;
        var body = rig.rigidbody!;

        rig.SetStickingToPlatform(true);
        // On a platform, camera and body both move with the physics steps. Interpolation goes off
        // at the same time, since it would draw the body between those steps while the camera
        // stays on them.
        Assert.Equal(CameraUpdateMethod.FixedUpdate, brain.UpdateMethod);
        Assert.Equal(RigidbodyInterpolation.None, body.Interpolation);

        // Changed by hand to expose a second true call. It has to do nothing while already riding,
        // or it would set FixedUpdate again and could remember the wrong method to restore.
        brain.UpdateMethod = CameraUpdateMethod.LateUpdate;
        rig.SetStickingToPlatform(true);
        Assert.Equal(CameraUpdateMethod.LateUpdate, brain.UpdateMethod);

        // Puts the riding method back, so that the LateUpdate found after leaving is clearly
        // restored and not just left over from the line above.
        brain.UpdateMethod = CameraUpdateMethod.FixedUpdate;
        rig.SetStickingToPlatform(false);
        Assert.Equal(CameraUpdateMethod.LateUpdate, brain.UpdateMethod);
        Assert.Equal(RigidbodyInterpolation.Interpolate, body.Interpolation);
    }

    [Fact]
    public void A_brain_set_to_the_physics_step_before_the_level_starts_gets_that_back()
    {
        // With start set to false the rig has not run yet, which leaves room to change the brain's
        // method before the first step, when the rig takes note of it.
        var rig = course.Spawn(start: false);
        rig.cameraBrain!.UpdateMethod = CameraUpdateMethod.FixedUpdate;
        course.Course.Host.Step();

        rig.SetStickingToPlatform(true);
        rig.SetStickingToPlatform(false);

        // Leaving a platform has to give back the method noted at the start. A fixed LateUpdate
        // would pass the test before this one but fail here.
        Assert.Equal(CameraUpdateMethod.FixedUpdate, rig.cameraBrain!.UpdateMethod);
    }
}
