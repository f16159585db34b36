/*
 * Builds the shop's skins as models and checks their structure, the animator controller they
 * share, their size on the ground and the showcase scene. The stage must exist before a skin is
 * loaded, because its constructor registers the content and lays the floor at y = 0. The static
 * helpers of CharacterStage then find skins and components. Tests of pose, shadow and animation
 * states step the stage's host first, since what they read comes from running frames.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Characters;
using Game.Content.Characters.Animations;
using Game.Items;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Characters;

/// <summary>Every shipped skin as a model: its skeleton, its one renderer, its shadow, its animator and its mount points.</summary>
public sealed class CharacterModelTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one gets its own
    /// game, and Dispose ends it before the next.
    /// </summary>
    private readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_skin_builds_with_the_whole_skeleton_one_renderer_a_shadow_and_both_mount_points()
    {
        foreach (var skin in CharacterStage.Shop.AllPlayerObjects)
        {
            var model = skin.Prefab.Instantiate();
            Assert.Equal(skin.Key + Template.CloneSuffix, model.Name);
            foreach (var bone in CharacterSkeleton.BoneNames)
            {
                // The count has to be exactly one, so a bone name that occurs twice fails here
                // too, with the same "lacks" message.
                Assert.True(CharacterStage.All<Transform>(model).Count(t => t.Name == bone) == 1, skin.Key + " lacks " + bone);
            }

            var renderer = Assert.Single(CharacterStage.All<DynamicMeshRenderer>(model));
            Assert.Same(model, renderer.GameObject);
            Assert.True(renderer.PartCount > 10, skin.Key + " draws " + renderer.PartCount + " parts");
            Assert.Single(CharacterStage.All<BlobShadow>(model));
            var body = Assert.Single(CharacterStage.All<SkinnedMesh>(model));
            // Sequences are compared position by position, so bone i of the body mesh has to be
            // the i-th name of the skeleton, not just a bone of the same set.
            Assert.Equal(CharacterSkeleton.BoneNames, body.Bones.Select(b => b!.Name));
            // Sorting by enum value makes the check independent of where the two mount points sit
            // in the hierarchy.
            Assert.Equal([ItemInfo.Slot.Back, ItemInfo.Slot.Head], CharacterStage.All<PlayerExtraClothes>(model).Select(m => m.slot).Order());
            var playerObj = model.GetComponent<PlayerObj>()!;
            Assert.Same(model.GetComponent<Animator>(), playerObj.Anim);
            Assert.Equal(skin.CanCustomization, playerObj.CanCastomization);
        }
    }

    [Fact]
    public void All_skins_share_one_controller_with_the_five_parameters_and_every_state_the_game_plays()
    {
        // Distinct leaves a single entry only when the skins all hand out the same controller,
        // which lets the rest of the test look at one model.
        var controllers = CharacterStage.Shop.AllPlayerObjects.Select(s => s.Prefab.Instantiate().GetComponent<Animator>()!.Controller).Distinct().ToList();
        var controller = Assert.Single(controllers)!;

        var animator = CharacterStage.Model(SkinPreferences.DefaultPlayerName).GetComponent<Animator>()!;
        using (var log = new LogCapture("The animator"))
        {
            // An empty capture after these five calls is the proof that the controller knows each
            // parameter by that name and kind.
            animator.SetFloat(AnimatorFields.Velocity, 0.5f);
            animator.SetBool(AnimatorFields.IsGrounded, true);
            animator.SetBool(AnimatorFields.IsCrouching, false);
            animator.SetTrigger(AnimatorFields.Jumped);
            animator.SetBool(AnimatorFields.IsClimbing, false);
            Assert.Empty(log.Lines);
        }

        // Range takes a start and a count, so this adds "Appear 1" to "Appear 7". The names are
        // written out, so a changed constant in CharacterStates cannot change the expectation with
        // it.
        string[] played = ["Idle", "Climbing", "Falling", "Jump", "Death1", "Death2", .. Enumerable.Range(1, 7).Select(n => "Appear " + n)];
        Assert.All(played, state => Assert.True(controller.HasState(state), state));
        Assert.Equal(DeathClips.Death1Length, controller.GetClipLength("Death1"));
        Assert.Equal(DeathClips.Death2Length, controller.GetClipLength("Death2"));
        Assert.Equal(CharacterStates.Locomotion, controller.DefaultState);
    }

    [Fact]
    public void A_model_stands_about_two_metres_tall_on_the_ground_under_its_shadow()
    {
        foreach (var key in CharacterStage.OneOfEachStyle())
        {
            var model = CharacterStage.Model(key);
            // The bounds and the shadow's ground check are read only after some frames have posed
            // the model.
            stage.Host.StepSeconds(0.1f);

            var bounds = model.GetComponent<DynamicMeshRenderer>()!.Bounds;
            Assert.InRange(bounds.Min.Y, -0.05f, 0.05f);
            Assert.InRange(bounds.Max.Y, 1.85f, 2.2f);
            Assert.True(model.GetComponent<BlobShadow>()!.IsOnGround, key);
            EngineObject.Destroy(model);
            // The step lets the destruction take effect before the next style is put at the same
            // spot, the origin.
            stage.Host.Step();
        }
    }

    [Fact]
    public void The_showcase_scene_lines_up_every_skin_with_the_first_row_dressed()
    {
        SceneManager.LoadScene(CharacterShowcase.SceneName);
        stage.Host.StepSeconds(0.5f);

        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        // GetComponent gives null for roots that are not characters, and OfType drops those, so
        // only the models are counted.
        var models = roots.Select(root => root.GetComponent<PlayerObj>()).OfType<PlayerObj>().ToList();
        Assert.Equal(CharacterStage.Shop.AllPlayerObjects.Count, models.Count);
        Assert.Contains(models, model => model.Hat is not null);
        Assert.Contains(models, model => model.Costume is not null);
    }

    [Fact]
    public void The_entrances_settle_into_standing_and_the_deaths_stay_down()
    {
        var animator = CharacterStage.Model(SkinPreferences.DefaultPlayerName).GetComponent<Animator>()!;
        for (var n = 1; n <= CharacterStates.AppearCount; n++)
        {
            animator.Play(CharacterStates.Appear(n));
            // The wait has to outlast the longest entrance, or the animator would still be in the
            // Appear state when its name is read.
            stage.Host.StepSeconds(2.5f);
            Assert.Equal(CharacterStates.Locomotion, animator.GetCurrentStateName());
        }

        animator.Play(CharacterStates.Death2);
        stage.Host.StepSeconds(3f);
        Assert.Equal(CharacterStates.Death2, animator.GetCurrentStateName());
    }
}
