namespace LittleStable.Engine;

/// <summary>
/// Plays a runtime's tweens in the tweens-and-animation step of every frame, each on game time or
/// real time as it asks. Sequence members are played by their sequence. A tween whose callback or
/// setter throws is logged and killed; the others go on.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> playing = new();

    /// <summary>The tween system of a runtime, added on first use.</summary>
    public static TweenSystem Of(Runtime runtime) => runtime.GetSystem<TweenSystem>() ?? runtime.AddSystem(new TweenSystem());

    /// <summary>The tweens not yet finished that are played directly (not members of a sequence).</summary>
    public IReadOnlyList<Tween> Tweens => tweens;

    /// <summary>Takes a new tween into the play list.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>, or that is a sequence animating it; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int count = 0;
        foreach (var tween in tweens.ToArray())
        {
            if (!tween.IsActive || tween.Parent is not null || !Matches(tween, targetOrId)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Whether an active tween has that target or id.</summary>
    public bool IsTweening(object targetOrId) => tweens.Exists(t => t.IsActive && t.Parent is null && Matches(t, targetOrId));

    /// <summary>Kills every tween.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var tween in tweens.ToArray()) tween.Kill(complete);
    }

    /// <inheritdoc />
    public override void Animate()
    {
        playing.Clear();
        playing.AddRange(tweens);
        var clock = Runtime.Time;
        foreach (var tween in playing)
        {
            if (tween.Parent is not null) continue;
            try
            {
                tween.Advance(tween.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception ex)
            {
                Runtime.Logger.Error($"Tween on '{tween.Target}' failed: {ex}");
                tween.Kill();
            }
        }
        tweens.RemoveAll(t => !t.IsActive || t.Parent is not null);
    }

    private static bool Matches(Tween tween, object key) =>
        ReferenceEquals(tween.Target, key) || Equals(tween.Id, key) || (tween is Sequence s && s.Animates(key));
}
