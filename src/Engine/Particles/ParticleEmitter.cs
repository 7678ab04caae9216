using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A particle effect: emits sprites at a rate over time and in bursts during a cycle of
/// <see cref="Duration"/> seconds (repeated when <see cref="Looping"/>), each living a random
/// lifetime, flying off in a cone around <see cref="Direction"/>, pulled by <see cref="Gravity"/>,
/// growing or shrinking and changing colour over its life. It draws as a renderer, so it sorts with
/// sprites by layer and order; its <see cref="Renderer.Color"/> tints every particle. Random draws
/// come from the runtime's random service, so a fixed seed repeats an effect exactly. Particles are
/// stepped in the tweens-and-animation step of the frame, on game time unless <see cref="UseUnscaledTime"/>.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float MinimumCycle = 0.05f;

    private Particle[] particles = new Particle[16];
    private readonly List<bool> burstsFired = new();
    private float emissionDebt;

    /// <summary>The sprite each particle shows; a soft round dot is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds one emission cycle lasts (at least 0.05).</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start a new cycle when one ends; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Start playing whenever the emitter is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle, by time into the cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(1f, 1.5f);

    /// <summary>Speed at emission, world units per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    /// <summary>Direction of emission in degrees, counter-clockwise from +x, in the emitter's space (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width in degrees of the cone particles fly off in, centred on <see cref="Direction"/> (360 all round).</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Particles start at a random point of a disc of this radius around the emitter.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Acceleration in world units per second squared (negative y pulls down).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of velocity lost per second (air resistance).</summary>
    public float Drag { get; set; }

    /// <summary>Size at emission in world units (the sprite's longer side).</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(0.3f);

    /// <summary>Multiplier of the start size over the particle's life.</summary>
    public LifeCurve SizeOverLife { get; set; } = LifeCurve.Constant(1f);

    /// <summary>Start tint of every particle, used when <see cref="StartColors"/> is empty.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Start tints to pick from at random (petals of several colours).</summary>
    public List<Color> StartColors { get; } = new();

    /// <summary>Colour and alpha multiplier over the particle's life.</summary>
    public ParticleGradient ColorOverLife { get; set; } = ParticleGradient.White;

    /// <summary>Rotation at emission in degrees.</summary>
    public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    /// <summary>Spin in degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = FloatRange.Constant(0f);

    /// <summary>Turn each particle so the sprite's top trails behind its motion (falling drops point up), on top of its own rotation.</summary>
    public bool AlignToVelocity { get; set; }

    /// <summary>Where live particles are kept.</summary>
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Step on real time instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Draw with additive blending (glows and sparkles).</summary>
    public bool Additive { get; set; }

    /// <summary>Whether the emitter is emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float PlayTime { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>The live particles, oldest first, as they are drawn this frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            if (ParticleCount == 0) return new Rect(Transform.Position, Vector2.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (ref readonly var p in Particles)
            {
                var half = new Vector2(p.Size / 2f);
                min = Vector2.Min(min, p.Position - half);
                max = Vector2.Max(max, p.Position + half);
            }
            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>Joins the draw list and the simulation; plays when <see cref="PlayOnAwake"/>.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.Of(GameObject.Runtime).Add(this);
        if (PlayOnAwake) Play();
    }

    /// <summary>Stops and clears, and leaves the draw list and the simulation.</summary>
    protected override void OnDisable()
    {
        Stop(clear: true);
        ParticleSimulation.Of(GameObject.Runtime).Remove(this);
        base.OnDisable();
    }

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        Restart();
    }

    /// <summary>Starts the cycle again from its beginning (bursts fire again), keeping live particles.</summary>
    public void Restart()
    {
        IsPlaying = true;
        PlayTime = 0f;
        emissionDebt = 0f;
        burstsFired.Clear();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle (emission goes on if playing).</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn(0f);
        RefreshView();
    }
}
