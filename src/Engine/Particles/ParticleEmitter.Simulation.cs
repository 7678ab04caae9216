/*
 * Steps an emitter's particles through a slice of time: live ones age and move, emission then adds
 * new ones, and last their drawn values are recomputed. Live particles fill the front of one
 * array, oldest first, up to ParticleCount. PlayTime, the burst flags and the emission debt carry
 * the cycle from one step to the next. Newcomers arrive already aged, so ageing must run before
 * emission or they would be advanced twice.
 */
using System.Numerics;

namespace LittleStable.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Advances live particles and emission by <paramref name="deltaTime"/> seconds.</summary>
    internal void Simulate(float deltaTime)
    {
        // A zero step still refreshes the view, so a moved or retinted emitter draws correctly
        // while time stands still.
        if (deltaTime > 0f)
        {
            Age(deltaTime);
            if (IsPlaying) EmitOver(deltaTime);
        }
        RefreshView();
    }

    private void Age(float deltaTime)
    {
        // Local particles are turned with the emitter when drawn, so gravity is turned back first
        // to keep pulling along world axes.
        var gravity = SimulationSpace == SimulationSpace.World ? Gravity : Rotate(Gravity, -Transform.Rotation);
        // Drag 2 over 0.1 s keeps 0.8 of the velocity; the floor at 0 stops a large drag or step
        // from reversing it.
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * deltaTime) : 1f;
        int alive = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            var p = particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + gravity * deltaTime) * keep;
            p.SimulatedPosition += p.Velocity * deltaTime;
            p.SpinRotation += p.RotationSpeed * deltaTime;
            // Survivors slide down over the dead; alive never passes i, so no unread particle is
            // overwritten and the order holds.
            particles[alive++] = p;
        }
        ParticleCount = alive;
    }

    /// <summary>
    /// Emits what the cycle asks for between the play time and the play time plus the frame,
    /// crossing cycle ends. Each particle is aged by the part of the frame after its emission
    /// moment, so a steady rate gives an even stream whatever the frame time.
    /// </summary>
    private void EmitOver(float deltaTime)
    {
        float cycle = MathF.Max(MinimumCycle, Duration);
        float from = PlayTime;
        float remaining = deltaTime;
        while (true)
        {
            // With a cycle of 5, play time 4.9 and a 0.3 s step, the first pass covers 4.9 to 5
            // with frameEnd 5.2, the next 0 to 0.2.
            float to = MathF.Min(from + remaining, cycle);
            float frameEnd = from + remaining;
            FireBursts(to, frameEnd);
            EmitRate(from, to, frameEnd);
            if (from + remaining < cycle)
            {
                PlayTime = from + remaining;
                return;
            }
            remaining -= cycle - from;
            if (!Looping)
            {
                IsPlaying = false;
                PlayTime = cycle;
                return;
            }
            from = 0f;
            burstsFired.Clear();
        }
    }

    private void FireBursts(float upTo, float frameEnd)
    {
        while (burstsFired.Count < Bursts.Count) burstsFired.Add(false);
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // The flag fires a burst once per cycle even when its time falls on a frame boundary;
            // one timed past the cycle's end never fires.
            if (burstsFired[b] || burst.Time > upTo) continue;
            burstsFired[b] = true;
            float age = frameEnd - MathF.Max(0f, burst.Time);
            for (int i = 0; i < burst.Count; i++) Spawn(age);
        }
    }

    private void EmitRate(float from, float to, float frameEnd)
    {
        if (RateOverTime <= 0f || to <= from) return;
        float interval = 1f / RateOverTime;
        // The debt is the fraction of an interval already waited; each whole interval emits one.
        float time = from + (1f - emissionDebt) * interval;
        // A hair of slack keeps accumulated frame times from dropping the emission due exactly at the frame's end.
        while (time <= to + 1e-5f)
        {
            Spawn(frameEnd - time);
            time += interval;
        }
        // At rate 10, a frame from 0 to 0.25 emits at 0.1 and 0.2 and leaves a debt of 0.5, so the
        // next is due at 0.3.
        emissionDebt = Math.Clamp(1f - (time - to) / interval, 0f, 1f);
    }

    private void Spawn(float age)
    {
        if (ParticleCount >= MaxParticles) return;
        var random = GameObject.Runtime.Services.Random;
        float angle = (Direction + ((float)random.NextDouble() - 0.5f) * SpreadAngle) * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = Vector2.Zero;
        if (SpawnRadius > 0f)
        {
            float around = (float)random.NextDouble() * MathF.Tau;
            // The square root spreads points evenly by area; without it they would crowd the
            // centre.
            float distance = SpawnRadius * MathF.Sqrt((float)random.NextDouble());
            offset = new Vector2(MathF.Cos(around), MathF.Sin(around)) * distance;
        }
        var velocity = direction * StartSpeed.Pick(random);
        var position = offset;
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(offset);
            velocity = Rotate(velocity, Transform.Rotation);
        }

        // The lifetime floor keeps the division by Lifetime in RefreshView finite. Catch-up for
        // age is straight flight; gravity and drag start with the next step.
        var particle = new Particle
        {
            Lifetime = MathF.Max(1e-4f, Lifetime.Pick(random)),
            StartSize = StartSize.Pick(random),
            SpinRotation = StartRotation.Pick(random),
            RotationSpeed = RotationSpeed.Pick(random),
            StartColor = StartColors.Count > 0 ? StartColors[random.Next(0, StartColors.Count)] : StartColor,
            Velocity = velocity,
            Age = age,
            SimulatedPosition = position + velocity * age,
        };
        particle.SpinRotation += particle.RotationSpeed * age;
        if (particle.Age >= particle.Lifetime) return;

        if (ParticleCount == particles.Length) Array.Resize(ref particles, particles.Length * 2);
        particles[ParticleCount++] = particle;
    }

    private void RefreshView()
    {
        bool local = SimulationSpace == SimulationSpace.Local;
        var toWorld = Transform.LocalToWorld;
        float rotation = local ? Transform.Rotation : 0f;
        float scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            p.Position = local ? Vector2.Transform(p.SimulatedPosition, toWorld) : p.SimulatedPosition;
            p.Size = p.StartSize * SizeOverLife.Evaluate(life) * scale;
            p.Rotation = rotation + p.SpinRotation;
            // Falling straight down gives -90 + 90 = 0, the sprite upright. A still particle has
            // no heading, so it keeps its own rotation.
            if (AlignToVelocity && p.Velocity != Vector2.Zero)
                p.Rotation += MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI + 90f;
            p.Color = p.StartColor * ColorOverLife.Evaluate(life) * Color;
        }
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
