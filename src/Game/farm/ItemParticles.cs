using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A burst of little sparkles on the UI, flying out from a point, falling and fading; the horse
/// screen plays it where an item reaches the horse.
/// </summary>
public sealed class ItemParticles : Component
{
    private readonly List<Spark> sparks = new();

    /// <summary>The picture of one sparkle.</summary>
    public Sprite? sprite;

    /// <summary>The colours the sparkles take, one each in turn.</summary>
    public Color[] colors = [Color.White];

    /// <summary>Seconds a sparkle lives.</summary>
    public float lifetime = 0.9f;

    /// <summary>Starting speed in canvas units per second.</summary>
    public FloatRange speed = new(300f, 700f);

    /// <summary>Pull downwards, canvas units per second squared.</summary>
    public float gravity = 900f;

    /// <summary>Side of one sparkle in canvas units.</summary>
    public float size = 40f;

    /// <summary>The sparkles emitted by the last burst.</summary>
    public int LastBurstCount { get; private set; }

    /// <summary>Sparkles alive now.</summary>
    public int AliveCount => sparks.Count(s => s.life > 0f);

    /// <summary>Emits <paramref name="count"/> sparkles at once from the component's own position.</summary>
    public void Play(int count)
    {
        LastBurstCount = count;
        for (int i = 0; i < count; i++)
        {
            var spark = sparks.FirstOrDefault(s => s.life <= 0f) ?? NewSpark();
            float angle = Chance.Range(0f, MathF.Tau);
            float v = Chance.Range(speed.Min, speed.Max);
            spark.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * v;
            spark.life = lifetime * Chance.Range(0.7f, 1f);
            spark.image.Transform.LocalPosition = Vector2.Zero;
            spark.image.Color = colors.Length > 0 ? colors[i % colors.Length] : Color.White;
            spark.image.GameObject.SetActive(true);
        }
    }

    /// <summary>Moves and fades the live sparkles.</summary>
    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        foreach (var spark in sparks)
        {
            if (spark.life <= 0f) continue;
            spark.life -= dt;
            if (spark.life <= 0f)
            {
                spark.image.GameObject.SetActive(false);
                continue;
            }
            // Canvas y grows upwards, so gravity subtracts.
            spark.velocity.Y -= gravity * dt;
            var t = spark.image.Transform;
            t.LocalPosition += spark.velocity * dt;
            spark.image.Color = spark.image.Color.WithAlpha(Math.Clamp(spark.life / lifetime * 1.5f, 0f, 1f));
        }
    }

    private Spark NewSpark()
    {
        var image = UiFactory.CreateImage(Transform, sprite, new Vector2(size, size), "Spark");
        image.RaycastTarget = false;
        var spark = new Spark(image);
        sparks.Add(spark);
        return spark;
    }

    private sealed class Spark(Image image)
    {
        public readonly Image image = image;
        public Vector2 velocity;
        public float life;
    }
}
