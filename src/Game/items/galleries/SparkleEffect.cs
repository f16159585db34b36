using System.Numerics;
using Engine.Core;

namespace Game.Items.Galleries;

/// <summary>The glitter around a stand: shown and turning slowly while it plays, gone when stopped.</summary>
public sealed class SparkleEffect : Behaviour
{
    public float degreesPerSecond = 40f;

    public bool IsPlaying => GameObject.ActiveSelf;

    public void Play() => GameObject.SetActive(true);

    public void Stop() => GameObject.SetActive(false);

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.CurrentTime * degreesPerSecond * (MathF.PI / 180f));
}
