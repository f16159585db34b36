using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Benchmarks;

/// <summary>
/// A race-sized world: 1,000 static blocks laid as a track and 200 crates resting on it. One
/// physics step, and 1,000 short ground sweeps like the ones characters make each step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int StaticBlocks = 1000;
    private const int Crates = 200;
    private const int Sweeps = 1000;

    private HeadlessHost host = null!;
    private Vector3[] sweepOrigins = [];

    [GlobalSetup]
    public void BuildWorld()
    {
        host = new HeadlessHost();
        for (var i = 0; i < StaticBlocks; i++)
        {
            var block = new GameObject("block");
            block.Transform.Position = new Vector3((i % 25) * 2f, (i % 7) * 0.05f, (i / 25) * 2f);
            block.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 2f);
        }

        for (var i = 0; i < Crates; i++)
        {
            var crate = new GameObject("crate");
            crate.Transform.Position = new Vector3((i % 20) * 2.5f + 0.3f, 1.5f, (i / 20) * 7f + 0.3f);
            crate.AddComponent<BoxCollider>().Size = Vector3.One;
            crate.AddComponent<Rigidbody>();
        }

        sweepOrigins = new Vector3[Sweeps];
        var random = new Random(7);
        for (var i = 0; i < Sweeps; i++)
        {
            sweepOrigins[i] = new Vector3((float)random.NextDouble() * 48f, 1.2f, (float)random.NextDouble() * 78f);
        }

        // Let the crates land and settle, as they would a few seconds into a race.
        host.Step(300);
    }

    [GlobalCleanup]
    public void Dispose() => host.Dispose();

    [Benchmark]
    public void Step() => host.Runtime.Physics.Step(Clock.DefaultFixedDeltaTime);

    [Benchmark]
    public int GroundSweeps()
    {
        var hits = 0;
        for (var i = 0; i < sweepOrigins.Length; i++)
        {
            if (Physics.SphereCast(sweepOrigins[i], 0.3f, -Vector3.UnitY, out _, 0.5f))
            {
                hits++;
            }
        }

        return hits;
    }
}
