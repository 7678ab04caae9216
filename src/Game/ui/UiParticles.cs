using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Little pictures that spring from a UI element, drift, fall and fade: the sparkles round an active
/// mini-event button and the confetti of the level-complete popup. Runs while playing at a steady
/// rate, and can throw a burst at once.
/// </summary>
public sealed class UiParticles : Component
{
    /// <summary>The pictures a particle may show, chosen at random.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The colours a particle may take, chosen at random.</summary>
    public Color[] colors = [Color.White];

    /// <summary>Particles per second while playing.</summary>
    public float rate = 6f;

    /// <summary>Seconds a particle lives.</summary>
    public float lifetime = 1.4f;

    /// <summary>Slowest and fastest start speed, in canvas units per second.</summary>
    public Vector2 speed = new(120, 360);

    /// <summary>Downward pull, in canvas units per second squared.</summary>
    public float gravity = 300f;

    /// <summary>Side of a particle, in canvas units.</summary>
    public float size = 44f;

    /// <summary>Particles start anywhere within this distance of the centre.</summary>
    public float spawnRadius = 60f;

    private readonly List<Piece> live = new();
    private readonly Stack<Image> spare = new();
    private float owed;

    /// <summary>True while particles keep coming.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => live.Count;

    /// <summary>Starts the steady flow.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops the flow; with <paramref name="clear"/> the particles in the air go too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        owed = 0;
        if (!clear) return;
        foreach (var piece in live) Retire(piece.image);
        live.Clear();
    }

    /// <summary>Throws a number of particles at once.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Emits and moves the particles.</summary>
    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (IsPlaying)
        {
            owed += rate * dt;
            while (owed >= 1f)
            {
                owed -= 1f;
                Spawn();
            }
        }
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var piece = live[i];
            piece.age += dt;
            if (piece.age >= lifetime)
            {
                Retire(piece.image);
                live.RemoveAt(i);
                continue;
            }
            piece.velocity.Y -= gravity * dt;
            var rect = piece.image.RectTransform;
            rect.AnchoredPosition += piece.velocity * dt;
            rect.LocalRotation += piece.spin * dt;
            float fade = 1f - piece.age / lifetime;
            piece.image.Color = piece.color.WithAlpha(piece.color.A * Math.Min(1f, fade * 2f));
            live[i] = piece;
        }
    }

    private void Spawn()
    {
        if (sprites.Length == 0) return;
        var image = spare.Count > 0 ? spare.Pop() : UiFactory.CreateImage(Transform, null, new Vector2(size, size), "Particle");
        image.GameObject.SetActive(true);
        image.RaycastTarget = false;
        image.Sprite = sprites[Chance.Range(0, sprites.Length)];
        var color = colors.Length > 0 ? colors[Chance.Range(0, colors.Length)] : Color.White;
        image.Color = color;
        float angle = Chance.Range(0f, MathF.Tau);
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var rect = image.RectTransform;
        rect.AnchoredPosition = direction * Chance.Range(0f, spawnRadius);
        float scale = Chance.Range(0.6f, 1.2f);
        rect.LocalScale = new Vector2(scale, scale);
        var velocity = new Vector2(direction.X, Math.Abs(direction.Y) * 0.6f + 0.4f) * Chance.Range(speed.X, speed.Y);
        live.Add(new Piece(image, velocity, Chance.Range(-180f, 180f), color));
    }

    private void Retire(Image image)
    {
        image.GameObject.SetActive(false);
        spare.Push(image);
    }

    private struct Piece(Image image, Vector2 velocity, float spin, Color color)
    {
        public readonly Image image = image;
        public Vector2 velocity = velocity;
        public readonly float spin = spin;
        public readonly Color color = color;
        public float age;
    }
}
