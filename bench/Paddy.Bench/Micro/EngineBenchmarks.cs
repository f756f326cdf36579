using System.Numerics;
using BenchmarkDotNet.Attributes;
using Paddy.Bench.Baseline;
using Paddy.Bench.Stress;
using Paddy.Content;
using Paddy.Engine;

namespace Paddy.Bench.Micro;

/// <summary>The hot paths one by one, on a running stress battle: a whole step of it and of the baseline, a lane ray, a circle query and a pooled shot.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    StressBattle stress = null!;
    BaselineBattle baseline = null!;
    readonly List<Collider> found = new();

    [GlobalSetup]
    public void Setup()
    {
        stress = new StressBattle();
        baseline = new BaselineBattle();
        for (var i = 0; i < 2000; i++)
        {
            stress.Step();
            baseline.Step();
        }
    }

    [Benchmark]
    public void StressStep() => stress.Step();

    [Benchmark]
    public void BaselineStep() => baseline.Step();

    [Benchmark]
    public RaycastHit LaneRay() => stress.World.Physics.Raycast(new Vector2(-3.7f, 0f), Vector2.UnitX, 9.5f, Layers.ZombieMask);

    [Benchmark]
    public int CircleQuery() => stress.World.Physics.OverlapCircle(new Vector2(1f, 0f), 1.5f, Layers.ZombieMask, found);

    [Benchmark]
    public void PooledShot() => stress.World.Pool.Despawn(stress.World.Pool.Spawn(ShotTemplates.Bamboo, new Vector3(-3.7f, 0f, 0f)));
}
