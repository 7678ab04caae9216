namespace LittleStable.Engine;

/// <summary>Colours (alpha included) over a particle's life: keys at life fractions 0..1, blended linearly between them.</summary>
public sealed class ParticleGradient
{
    private readonly (float Time, Color Color)[] keys;

    /// <summary>A gradient from <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public ParticleGradient(Color start, Color end) => keys = new[] { (0f, start), (1f, end) };

    /// <summary>A gradient through keys given as (life fraction, colour); at least one key.</summary>
    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>White for the whole life.</summary>
    public static ParticleGradient White { get; } = new(Color.White, Color.White);

    /// <summary>The keys in life order.</summary>
    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    /// <summary>Full colour at birth fading to transparent at death.</summary>
    public static ParticleGradient FadeOut(Color color) => new(color, color.WithAlpha(0f));

    /// <summary>The colour at <paramref name="life"/> (0..1).</summary>
    public Color Evaluate(float life)
    {
        if (life <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (life > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (life - t0) / (t1 - t0));
        }
        return keys[^1].Color;
    }
}
