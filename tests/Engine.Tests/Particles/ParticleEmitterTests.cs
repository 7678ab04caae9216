/*
 * Runs particle emitters in a headless host with a chosen frame time and checks counts, motion,
 * looks and play state. Most tests configure an emitter through MakeEmitter, step the host and
 * compare the particles with values worked out by hand. The host is created before any game
 * object, and nothing is emitted until it steps. Expected counts depend on frame time, rate, burst
 * times and lifetime together, so changing one means working them out again.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class ParticleEmitterTests
{
    /// <summary>
    /// Builds an emitter that emits only what setUp asks for. A new emitter can start by itself, so
    /// it is stopped first; the rate is then zeroed and the lifetime set to 10 s, longer than any
    /// run here. setUp comes after these defaults so that it can replace them, and Play comes last
    /// so that the effect starts fully configured.
    /// </summary>
    private static ParticleEmitter MakeEmitter(Action<ParticleEmitter> setUp)
    {
        var emitter = new GameObject("fx").AddComponent<ParticleEmitter>();
        emitter.Stop();
        emitter.RateOverTime = 0f;
        emitter.Lifetime = FloatRange.Constant(10f);
        setUp(emitter);
        emitter.Play();
        return emitter;
    }

    [Fact]
    public void BurstsFireAtTheirTimeWithTheirCount()
    {
        using var host = new HeadlessHost(0.1f);
        var emitter = MakeEmitter(e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 20));
            // With 0.1 s frames, four steps reach 0.4 s and the fifth covers 0.4 to 0.5 s, so this
            // burst fires there: 20 + 5 = 25.
            e.Bursts.Add(new ParticleBurst(0.45f, 5));
        });
        host.Step();
        Assert.Equal(20, emitter.ParticleCount);
        host.Step(3);
        Assert.Equal(20, emitter.ParticleCount);
        host.Step();
        Assert.Equal(25, emitter.ParticleCount);
    }

    [Fact]
    public void LoopingCyclesFireTheirBurstsAgainAndAOneShotStops()
    {
        using var host = new HeadlessHost(0.1f);
        var looping = MakeEmitter(e =>
        {
            e.Duration = 1f;
            e.Bursts.Add(new ParticleBurst(0.5f, 3));
        });
        var once = MakeEmitter(e =>
        {
            e.Duration = 1f;
            e.Looping = false;
            e.Bursts.Add(new ParticleBurst(0.5f, 3));
        });
        host.StepSeconds(3f);
        // Three cycles of 1 s with 3 particles each give 9, as none dies within 3 s. The one-shot
        // stops after its first cycle but stays alive as long as its 3 particles do.
        Assert.Equal(9, looping.ParticleCount);
        Assert.Equal(3, once.ParticleCount);
        Assert.True(looping.IsPlaying);
        Assert.False(once.IsPlaying);
        Assert.True(once.IsAlive);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    public void RateEmitsItsCountPerSecondWhateverTheFrameTime(float frameTime)
    {
        using var host = new HeadlessHost(frameTime);
        var emitter = MakeEmitter(e => e.RateOverTime = 30f);
        float elapsed = 0f;
        while (elapsed < 2f - 1e-4f)
        {
            // The last step is shortened to end at 2 s. With 0.37 s frames, five steps reach 1.85
            // s and the sixth lasts 0.15 s. The small margin in the loop condition keeps rounding
            // from adding a sliver of a step.
            host.FrameTime = MathF.Min(frameTime, 2f - elapsed);
            host.Step();
            elapsed += host.FrameTime;
        }
        // 30 per second for 2 s is 60; one less is accepted because summed fractions may round
        // just below a whole particle.
        Assert.InRange(emitter.ParticleCount, 59, 60);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetimeAndStopLetsThemFinish()
    {
        using var host = new HeadlessHost(0.1f);
        var emitter = MakeEmitter(e =>
        {
            e.RateOverTime = 10f;
            e.Lifetime = FloatRange.Constant(0.5f);
        });
        host.StepSeconds(2f);
        // 10 per second, each living 0.5 s, levels out at 5, or 4 when the oldest has just reached
        // its end.
        Assert.InRange(emitter.ParticleCount, 4, 5);
        Assert.All(emitter.Particles.ToArray(), p => Assert.True(p.Age < 0.5f));

        emitter.Stop();
        host.Step();
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive);
        // Stop ends emission only. One more step ages out the oldest particle without a
        // replacement, and a further 0.5 s outlasts even the youngest.
        Assert.InRange(emitter.ParticleCount, 3, 4);
        host.StepSeconds(0.5f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void ClearEmptiesAndDisablingStopsAndClears()
    {
        using var host = new HeadlessHost(0.1f);
        var emitter = MakeEmitter(e => e.RateOverTime = 50f);
        host.Step(3);
        Assert.True(emitter.ParticleCount > 0);
        // Clear removes particles but leaves the emitter playing, so the next step emits 50 × 0.1
        // = 5 again. Deactivating the object does both: it empties and stops.
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
        host.Step();
        Assert.True(emitter.ParticleCount > 0);
        emitter.GameObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void GravityPullsParticlesDownFromARestingStart()
    {
        using var host = new HeadlessHost(0.1f);
        var emitter = MakeEmitter(e =>
        {
            e.StartSpeed = FloatRange.Constant(0f);
            e.Gravity = new Vector2(0f, -9.81f);
            e.AlignToVelocity = true;
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // Moving the emitter after Play still sets the birthplace, because the burst at time 0
        // fires in the first step.
        emitter.Transform.Position = new Vector2(2f, 3f);
        host.StepSeconds(1f);
        var p = emitter.Particles[0];
        Assert.Equal(2f, p.Position.X, 4);
        // Exact free fall over 1 s is 0.5 × 9.81. Ten discrete steps give 0.45 or 0.55 of 9.81,
        // depending on whether position or velocity is updated first, and the range admits both.
        Assert.InRange(p.Position.Y, 3f - 9.81f * 0.6f, 3f - 9.81f * 0.4f);
        Assert.True(p.Velocity.Y < -8f);
        // With AlignToVelocity, moving straight down counts as rotation 0, not as -90 degrees.
        Assert.Equal(0f, p.Rotation, 3);
    }

    [Fact]
    public void DirectionAndSpreadAimTheParticles()
    {
        using var host = new HeadlessHost(0.1f);
        var emitter = MakeEmitter(e =>
        {
            e.Direction = 0f;
            e.SpreadAngle = 40f;
            e.Bursts.Add(new ParticleBurst(0f, 200));
        });
        host.Step();
        foreach (var p in emitter.Particles)
        {
            // SpreadAngle is the whole arc, centred on Direction: 40 degrees around 0 is -20 to
            // 20. The extra 0.01 absorbs rounding.
            float angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            Assert.InRange(angle, -20.01f, 20.01f);
        }
    }

    [Fact]
    public void SizeAndColourFollowTheLifeCurvesAndTheRendererTint()
    {
        using var host = new HeadlessHost(0.1f);
        var emitter = MakeEmitter(e =>
        {
            e.Lifetime = FloatRange.Constant(1f);
            e.StartSize = FloatRange.Constant(0.4f);
            e.SizeOverLife = new LifeCurve(1f, 0f);
            e.ColorOverLife = ParticleGradient.FadeOut(Color.White);
            e.Color = new Color(1f, 0.5f, 1f);
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });
        host.Step(5);
        var p = emitter.Particles[0];
        // Five steps bring the particle to half of its 1 s life, so size is 0.4 × 0.5 = 0.2 and
        // alpha is 0.5. Green is white's 1 times the tint's 0.5, so Color already includes the
        // renderer tint.
        Assert.Equal(0.5f, p.Age, 4);
        Assert.Equal(0.2f, p.Size, 4);
        Assert.Equal(0.5f, p.Color.A, 4);
        Assert.Equal(0.5f, p.Color.G, 4);
    }

    [Fact]
    public void LocalSpaceParticlesMoveWithTheEmitterAndWorldSpaceOnesStay()
    {
        using var host = new HeadlessHost(0.1f);
        ParticleEmitter Make(SimulationSpace space) => MakeEmitter(e =>
        {
            e.SimulationSpace = space;
            // Without a start speed, a change of position can only come from the emitter.
            e.StartSpeed = FloatRange.Constant(0f);
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });
        var local = Make(SimulationSpace.Local);
        var world = Make(SimulationSpace.World);
        host.Step();
        local.Transform.Position = new Vector2(3f, 0f);
        world.Transform.Position = new Vector2(3f, 0f);
        host.Step();
        // Particles reports world positions in local space too, hence (3, 0) and not (0, 0).
        Assert.Equal(new Vector2(3f, 0f), local.Particles[0].Position);
        Assert.Equal(Vector2.Zero, world.Particles[0].Position);
    }

    [Fact]
    public void MaxParticlesCapsEmission()
    {
        using var host = new HeadlessHost(0.1f);
        var emitter = MakeEmitter(e =>
        {
            e.MaxParticles = 30;
            e.Bursts.Add(new ParticleBurst(0f, 100));
        });
        host.Step();
        Assert.Equal(30, emitter.ParticleCount);
    }

    [Fact]
    public void TheSameSeedRepeatsTheEffect()
    {
        // Each run has its own host with the same seed, and copies the positions out before that
        // host is disposed.
        Vector2[] Run()
        {
            using var host = new HeadlessHost(0.1f, seed: 7);
            var emitter = MakeEmitter(e =>
            {
                e.RateOverTime = 20f;
                e.SpreadAngle = 360f;
                e.StartSpeed = new FloatRange(0.5f, 3f);
            });
            host.Step(10);
            return emitter.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        var first = Run();
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void PlayOnAwakeStartsTheEffectAndItSortsAsARenderer()
    {
        using var host = new HeadlessHost(0.1f);
        var render = host.Runtime.GetSystem<RenderSystem>()!;
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 1;
        // Created without MakeEmitter, whose own call to Play would hide whether the effect starts
        // by itself.
        var emitter = new GameObject("fx").AddComponent<ParticleEmitter>();
        emitter.SortingOrder = 2;
        host.Step();
        Assert.True(emitter.IsPlaying);
        Assert.Equal(new Renderer[] { sprite, emitter }, render.LastDrawOrder);
    }

    [Fact]
    public void ATweenCallbackCanSwitchOnTheFirstEmitterOfTheRuntime()
    {
        using var host = new HeadlessHost(0.1f);
        var go = new GameObject("fx");
        // Inactive before the emitter is added, so that it first becomes active inside the tween
        // callback, in the middle of a step.
        go.SetActive(false);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Bursts.Add(new ParticleBurst(0f, 4));
        Tweens.Call(0.1f, () => go.SetActive(true));
        host.Step(2);
        Assert.True(emitter.IsPlaying);
        // At least 4, since the emission rate is left at its default here and may add to the
        // burst.
        Assert.True(emitter.ParticleCount >= 4);
    }
}
