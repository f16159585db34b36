/*
 * Measures how far one fixed movement of a mouse, stick or key turns the orbit camera, before and
 * after the control settings change. TurnOf sets both axes to known values, plays the input, waits
 * for the camera to settle and returns the difference, so two results can be compared as a ratio.
 * Another test sets the keys against a fully pushed stick, and the last one tries the view switch
 * from its three devices.
 */
using System.Numerics;
using Engine.Input;
using Game.Core;
using Game.Persistence;
using Game.Player;

namespace Game.Tests.Cameras;

/// <summary>The player's sensitivities and inversions turning the camera, applied as they change, and the view switch from every device.</summary>
public sealed class CameraSettingsTests
{
    private const int DragFrames = 12;

    private static Vector2 TurnOf(CameraStage stage, string source)
    {
        stage.Orbit.XAxis.Value = 100f;
        // Starting in the middle leaves the same room for turning up and down.
        stage.Orbit.YAxis.Value = 0.5f;
        switch (source)
        {
            case "area drag":
                stage.Drag(PointerButton.Left, CameraStage.OnArea, Path(CameraStage.OnArea));
                break;
            case "right drag":
                stage.Drag(PointerButton.Right, CameraStage.OffArea, Path(CameraStage.OffArea));
                break;
            case "stick":
                stage.Input.RightStick = new Vector2(1f, 0.4f);
                stage.Step(DragFrames);
                stage.Input.RightStick = Vector2.Zero;
                break;
            default:
                // Both keys are held together, so one measurement covers the two axes.
                stage.Input.Keys.UnionWith([Key.L, Key.I]);
                stage.Step(DragFrames);
                stage.Input.Keys.Clear();
                break;
        }

        // The camera can go on moving after the input ends, so the result is read only after 400
        // idle frames.
        stage.Step(400);
        return new Vector2(stage.Orbit.XAxis.Value - 100f, stage.Orbit.YAxis.Value - 0.5f);
    }

    private static Vector2[] Path(Vector2 from)
    {
        var points = new Vector2[DragFrames + 1];
        // The first point goes one pixel past the drag threshold, so the twelve equal steps after
        // it count as a drag. They add up to 96 pixels across and -24 in y.
        points[0] = from + new Vector2(DesktopCameraControls.DragThreshold + 1f, 0f);
        for (var i = 1; i < points.Length; i++)
        {
            points[i] = points[i - 1] + new Vector2(8f, -2f);
        }

        return points;
    }

    /// <summary>
    /// The last two columns are the expected factors: the sensitivity of the device in use,
    /// negative where that axis is inverted. Drags follow the mouse value, stick and keys the stick
    /// value, so keys with stick 0.5 and X inverted give -0.5 and 0.5.
    /// </summary>
    [Theory]
    [InlineData("area drag", 2f, 1f, false, false, 2f, 2f)]
    [InlineData("area drag", 1f, 2f, false, false, 1f, 1f)]
    [InlineData("area drag", 1f, 1f, true, false, -1f, 1f)]
    [InlineData("right drag", 0.5f, 1f, false, true, 0.5f, -0.5f)]
    [InlineData("right drag", 1f, 2f, true, true, -1f, -1f)]
    [InlineData("stick", 1f, 2f, false, false, 2f, 2f)]
    [InlineData("stick", 2f, 1f, true, true, -1f, -1f)]
    [InlineData("keys", 1f, 0.5f, true, false, -0.5f, 0.5f)]
    [InlineData("keys", 2f, 1f, false, true, 1f, -1f)]
    public void A_changed_sensitivity_or_inversion_turns_the_live_camera_by_its_factor_on_its_own_devices_only(
        string source, float mouse, float stick, bool invertX, bool invertY, float factorX, float factorY)
    {
        using var stage = new CameraStage();
        stage.Step();
        var before = TurnOf(stage, source);
        // The first turn must be large enough to compare. A height change below 0.25 can double
        // and still stay within 0.5 of the middle, so a limit of the axis does not distort the
        // ratio.
        Assert.True(MathF.Abs(before.X) > 1f && MathF.Abs(before.Y) > 0.01f && MathF.Abs(before.Y) < 0.25f, source + " turned " + before);

        // The settings change while the stage is running and nothing is rebuilt, so the second
        // turn shows that they act at once.
        ControlSettings.MouseSensitivity = mouse;
        ControlSettings.StickSensitivity = stick;
        ControlSettings.InvertX = invertX;
        ControlSettings.InvertY = invertY;
        var after = TurnOf(stage, source);

        Assert.Equal(before.X * factorX, after.X, 0.05f);
        Assert.Equal(before.Y * factorY, after.Y, 0.001f);
    }

    [Fact]
    public void The_camera_keys_turn_right_and_look_up_as_the_stick_pushed_right_and_up()
    {
        using var stage = new CameraStage();
        stage.Step();
        var keys = TurnOf(stage, "keys");
        stage.Orbit.XAxis.Value = 100f;
        stage.Orbit.YAxis.Value = 0.5f;
        // TurnOf pushes its stick only to 0.4 upwards, while held keys count as a full push, so
        // the stick is driven by hand here with the same frames and settling time.
        stage.Input.RightStick = Vector2.One;
        stage.Step(DragFrames);
        stage.Input.RightStick = Vector2.Zero;
        stage.Step(400);

        Assert.True(keys.X > 1f, "L turned " + keys);
        Assert.True(keys.Y < 0f, "I moved the orbit height by " + keys.Y + ": looking up lowers the camera on its orbit");
        Assert.Equal(stage.Orbit.XAxis.Value - 100f, keys.X, 0.05f);
        Assert.Equal(stage.Orbit.YAxis.Value - 0.5f, keys.Y, 0.001f);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("button")]
    public void The_view_switch_goes_to_first_person_and_back_from_its_key_its_pad_button_and_the_on_screen_button(string device)
    {
        using var stage = new CameraStage();
        stage.Step();
        Assert.Equal(CameraType.ThirdPerson, stage.Switcher.CurrentCameraType);

        // The first press goes to first person and the second comes back, so one loop covers both
        // directions.
        for (var presses = 1; presses <= 2; presses++)
        {
            switch (device)
            {
                case "key":
                    stage.Tap(Key.V);
                    break;
                case "pad":
                    stage.Tap(GamepadButton.North);
                    break;
                default:
                    stage.Click(CameraStage.SwitchButtonCentre);
                    break;
            }

            Assert.Equal(presses == 1 ? CameraType.FirstPerson : CameraType.ThirdPerson, stage.Switcher.CurrentCameraType);
            Assert.Equal(presses == 1, stage.Eyes.GameObject.ActiveSelf);
        }
    }
}
