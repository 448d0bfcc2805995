/*
 * Times a single engine tick over a scene that Setup builds once and that lives through the whole
 * run, 6,000 components in all. The three scripts differ in which callbacks they override: one,
 * two or none.
 */
using BenchmarkDotNet.Attributes;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Bench;

/// <summary>One kernel tick over 2,000 objects with three scripts each; the steady state must allocate nothing.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class KernelTickBench
{
    private EngineHost _host = null!;

    public sealed class Spinner : Behaviour
    {
        public float speed = 1f;

        /// <summary>
        /// Writes the transform on each update, so the tick includes real position changes.
        /// </summary>
        public override void Update() => transform.localPosition += new System.Numerics.Vector3(speed * Time.deltaTime, 0, 0);
    }

    public sealed class Counter : Behaviour
    {
        public int frames;

        public override void Update() => frames++;

        /// <summary>
        /// Undoes the increment made in Update, so the count does not grow over a long run.
        /// </summary>
        public override void LateUpdate() => frames--;
    }

    public sealed class Idle : Behaviour;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessClock(1.0 / 60.0));
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject("obj" + i);
            go.AddComponent<Spinner>();
            go.AddComponent<Counter>();
            go.AddComponent<Idle>();
        }
        _host.Run(3); // starts done, lists settled
    }

    [Benchmark]
    public void Tick() => _host.Tick();
}
