/*
 * Checks CameraPlayerController on a full camera rig: the view it starts in, what the switch
 * button changes and what reaches the profile. CameraStage writes the stored view to the profile
 * before the rig exists, and the first Step lets the switcher apply it. After that the tests
 * compare the switcher's state, the active objects and the file read back through SavedCameraType,
 * while a LogCapture counts the saves.
 */
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests.Cameras;

/// <summary>The saved view at level start, the switch button and what the profile keeps of them.</summary>
public sealed class CameraPlayerControllerTests
{
    private const string Saved = "[Data Storage] Saved";

    [Theory]
    [InlineData(CameraType.ThirdPerson, 1)]
    [InlineData(CameraType.FirstPerson, 2)]
    public void A_level_starts_in_the_saved_view_and_first_person_looks_the_way_the_orbit_camera_did(CameraType stored, int saves)
    {
        using var stage = new CameraStage(stored);
        // Opened after the stage is built, so saves made while building it are not counted.
        using var log = new LogCapture(Saved);
        stage.Step();

        var isFirstPerson = stored == CameraType.FirstPerson;
        Assert.Equal(stored, stage.Switcher.CurrentCameraType);
        Assert.Equal(
            (!isFirstPerson, isFirstPerson, !isFirstPerson),
            (stage.Orbit.GameObject.ActiveSelf, stage.Eyes.GameObject.ActiveSelf, stage.Skin.ActiveSelf));
        // The first-person camera takes its heading from the orbit camera, which starts at 135
        // degrees. In third person it is left at 0.
        Assert.Equal(isFirstPerson ? CameraStage.StartYaw : 0f, stage.Eyes.Pan, 0.001f);
        Assert.Equal(stored, stage.SavedCameraType);
        Assert.Equal(saves, log.Lines.Count);
    }

    [Fact]
    public void The_switch_button_toggles_the_view_keeping_the_heading_but_not_the_pitch_or_height_and_saves_each_change()
    {
        using var stage = new CameraStage();
        stage.Step();
        // Height and tilt get unusual values, so a switch that carried either one across or reset
        // it would fail the later comparison.
        stage.Orbit.YAxis.Value = 0.8f;
        stage.Eyes.Tilt = -20f;
        using var log = new LogCapture(Saved);

        stage.Click(CameraStage.SwitchButtonCentre);
        Assert.Equal(CameraType.FirstPerson, stage.Switcher.CurrentCameraType);
        Assert.Equal((false, true, false), (stage.Orbit.GameObject.ActiveSelf, stage.Eyes.GameObject.ActiveSelf, stage.Skin.ActiveSelf));
        Assert.Equal(CameraStage.StartYaw, stage.Eyes.Pan, 0.001f);
        Assert.Equal(CameraType.FirstPerson, stage.SavedCameraType);

        // A heading other than the starting 135 shows that the way back copies the current one.
        stage.Eyes.Pan = 250f;
        stage.Click(CameraStage.SwitchButtonCentre);
        Assert.Equal(CameraType.ThirdPerson, stage.Switcher.CurrentCameraType);
        Assert.Equal((true, false, true), (stage.Orbit.GameObject.ActiveSelf, stage.Eyes.GameObject.ActiveSelf, stage.Skin.ActiveSelf));
        Assert.Equal(250f, stage.Orbit.XAxis.Value, 0.001f);
        Assert.Equal((0.8f, -20f), (stage.Orbit.YAxis.Value, stage.Eyes.Tilt));
        Assert.Equal(CameraType.ThirdPerson, stage.SavedCameraType);
        // Two clicks log four saves, two for each change of view.
        Assert.Equal(4, log.Lines.Count);
    }

    [Fact]
    public void An_unknown_view_is_refused_before_anything_changes_or_is_saved()
    {
        // Starting from first person makes a silent fall back to the third-person default visible.
        using var stage = new CameraStage(CameraType.FirstPerson);
        stage.Step();
        using var log = new LogCapture(Saved);

        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Switcher.OnChange((CameraType)7, isAlsoRotate: true));

        Assert.Equal(CameraType.FirstPerson, stage.Switcher.CurrentCameraType);
        Assert.True(stage.Eyes.GameObject.ActiveSelf);
        Assert.Equal(CameraType.FirstPerson, stage.SavedCameraType);
        Assert.Empty(log.Lines);
    }
}
