namespace LittleStable.Engine;

/// <summary>Steps every enabled <see cref="ParticleEmitter"/> in the tweens-and-animation step of the frame.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<ParticleEmitter> stepping = new();

    /// <summary>The particle simulation of a runtime, added on first use.</summary>
    public static ParticleSimulation Of(Runtime runtime) =>
        runtime.GetSystem<ParticleSimulation>() ?? runtime.AddSystem(new ParticleSimulation());

    internal void Add(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter)) emitters.Add(emitter);
    }

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    /// <inheritdoc />
    public override void Animate()
    {
        stepping.Clear();
        stepping.AddRange(emitters);
        var clock = Runtime.Time;
        foreach (var emitter in stepping)
            if (emitter.IsActiveAndEnabled) emitter.Simulate(emitter.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }
}
