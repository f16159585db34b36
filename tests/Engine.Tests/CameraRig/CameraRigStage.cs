/*
 * Builds the scene the camera rig tests share and owns the headless engine it runs in. The
 * constructor puts a Camera and its CameraBrain on one object and places the runner; tests then
 * add virtual cameras that follow it and step Host to see the result.
 */
using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.CameraRig;

/// <summary>A headless engine with a camera and its brain, and a runner for the virtual cameras to follow.</summary>
internal sealed class CameraRigStage : IDisposable
{
    /// <summary>
    /// Host is set by its initialiser before this body runs, so the engine exists before the first
    /// GameObject is made.
    /// </summary>
    public CameraRigStage()
    {
        var eye = new GameObject("Main Camera");
        Camera = eye.AddComponent<Camera>();
        Brain = eye.AddComponent<CameraBrain>();
        Runner = new GameObject("Runner").Transform;
        // Away from the origin, so a camera that ignored its target's position would be noticed.
        Runner.Position = new Vector3(10f, 0f, 5f);
    }

    public HeadlessHost Host { get; } = new();

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    public Transform Runner { get; }

    public OrbitCamera AddOrbit(int priority = 10)
    {
        var orbit = new GameObject("Orbit").AddComponent<OrbitCamera>();
        orbit.Follow = Runner;
        orbit.Priority = priority;
        orbit.TopRig = new Orbit(6f, 2f);
        // The first number is the height and the second the distance: this rig puts the camera 3
        // up and 5 back, the offset the tests expect.
        orbit.MiddleRig = new Orbit(3f, 5f);
        orbit.BottomRig = new Orbit(0.5f, 3f);
        return orbit;
    }

    public FirstPersonCamera AddFirstPerson(int priority = 10)
    {
        var eyes = new GameObject("Eyes").AddComponent<FirstPersonCamera>();
        eyes.Follow = Runner;
        eyes.Offset = new Vector3(0f, 1.7f, 0f);
        eyes.Priority = priority;
        return eyes;
    }

    public void Dispose() => Host.Dispose();
}
