using System.Diagnostics;
using System.Numerics;
using LittleStable.Bench;
using LittleStable.Engine;

// One fixed physics step with 200 colliders that overlap in 100 trigger pairs: each pair is a
// trigger box (a tool) over a solid circle (a care spot), both without rigid bodies and moved by
// their transforms every step, as the game moves its tools.
int steps = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5000;
const int Pairs = 100;
const int Warmup = 3000;

using var host = new HeadlessHost(frameTime: 0.02f);
var tools = new List<Transform>();
for (int i = 0; i < Pairs; i++)
{
    var at = new Vector2(i % 10 * 3f - 15f, i / 10 * 3f - 15f);
    var tool = new GameObject($"tool{i}").At(at);
    tool.AddComponent<BoxCollider2D>().IsTrigger = true;
    tool.AddComponent<StayCounter>();
    tools.Add(tool.Transform);
    var spot = new GameObject($"spot{i}").At(at + new Vector2(0.3f, 0.2f));
    spot.AddComponent<CircleCollider2D>().Radius = 0.6f;
}
host.Step();
var physics = host.Runtime.GetSystem<PhysicsSystem>()!;

var samples = new double[steps];
for (int s = -Warmup; s < steps; s++)
{
    float wobble = MathF.Sin(s * 0.1f) * 0.1f;
    for (int i = 0; i < tools.Count; i++) tools[i].Position = new Vector2(i % 10 * 3f - 15f + wobble, i / 10 * 3f - 15f);
    if (s == 0) StayCounter.Count = 0;
    long start = Stopwatch.GetTimestamp();
    physics.FixedStep();
    long end = Stopwatch.GetTimestamp();
    if (s >= 0) samples[s] = (end - start) * 1e6 / Stopwatch.Frequency;
}

Array.Sort(samples);
double median = samples[steps / 2];
double p95 = samples[(int)(steps * 0.95)];
Console.WriteLine($"colliders {physics.Colliders.Count}, trigger contacts {physics.TriggerContactCount}, stays per step {StayCounter.Count / (double)steps:F0}");
Console.WriteLine($"gen0 collections {GC.CollectionCount(0)}");
Console.WriteLine($"fixed step over {steps} steps: median {median:F1} us, p95 {p95:F1} us, max {samples[^1]:F1} us");
