using System.Numerics;

namespace Engine.CameraRig;

/// <summary>
/// Short touches laid over the pose a brain shows: a widening of the field of view that eases
/// back, and a shake that dies away. Each new touch replaces one of its kind still running.
/// The shake is a fixed sum of sines, the same in every run.
/// </summary>
internal struct CameraKicks
{
    private float fovDegrees;
    private float fovDuration;
    private float fovElapsed;
    private float shakeAmplitude;
    private float shakeDuration;
    private float shakeElapsed;

    public readonly bool IsShaking => shakeElapsed < shakeDuration;

    public readonly bool IsKickingFieldOfView => fovElapsed < fovDuration;

    public void KickFieldOfView(float degrees, float duration)
    {
        fovDegrees = degrees;
        fovDuration = MathF.Max(duration, 1e-3f);
        fovElapsed = 0f;
    }

    public void Shake(float amplitude, float duration)
    {
        shakeAmplitude = amplitude;
        shakeDuration = MathF.Max(duration, 1e-3f);
        shakeElapsed = 0f;
    }

    public void Stop()
    {
        fovElapsed = fovDuration;
        shakeElapsed = shakeDuration;
    }

    /// <summary>Moves the touches on by <paramref name="deltaTime"/> and lays them over <paramref name="pose"/>.</summary>
    public CameraPose Apply(CameraPose pose, float deltaTime)
    {
        if (IsKickingFieldOfView)
        {
            fovElapsed = MathF.Min(fovElapsed + deltaTime, fovDuration);
            // Up fast in the first fifth, back down over the rest.
            var t = fovElapsed / fovDuration;
            var envelope = t < 0.2f ? t / 0.2f : 1f - ((t - 0.2f) / 0.8f);
            pose = pose with { FieldOfView = pose.FieldOfView + (fovDegrees * envelope) };
        }

        if (IsShaking)
        {
            shakeElapsed = MathF.Min(shakeElapsed + deltaTime, shakeDuration);
            var fade = 1f - (shakeElapsed / shakeDuration);
            var s = shakeElapsed * 60f;
            var offset = new Vector3(
                MathF.Sin(s * 1.3f) + (0.5f * MathF.Sin(s * 2.9f)),
                MathF.Sin((s * 1.7f) + 1f) + (0.5f * MathF.Sin(s * 3.1f)),
                0f) * (shakeAmplitude * fade / 1.5f);
            pose = pose with { Position = pose.Position + Vector3.Transform(offset, pose.Rotation) };
        }

        return pose;
    }
}
