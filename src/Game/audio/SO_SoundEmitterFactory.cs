using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Makes sound emitters from a template holding an audio source and a <see cref="SoundEmitter"/>.</summary>
public sealed class SO_SoundEmitterFactory : SO_Factory<SoundEmitter>
{
    /// <summary>The emitter template.</summary>
    public ObjectTemplate? prefab;

    /// <summary>
    /// A new emitter from the template; without a usable template (logged) a plain object with an
    /// audio source and an emitter, so sounds still play.
    /// </summary>
    public override SoundEmitter Create()
    {
        if (prefab is not null)
        {
            var go = World.Instantiate(prefab);
            var emitter = go.GetComponent<SoundEmitter>();
            if (emitter is not null) return emitter;
            Log.Error($"Emitter template {prefab.Name} has no SoundEmitter.");
            go.Destroy();
        }
        else
        {
            Log.Error($"Factory {name} has no emitter template.");
        }
        return Plain();
    }

    /// <summary>An object with an audio source and an emitter, as the emitter template builds it.</summary>
    public static SoundEmitter Plain()
    {
        var go = new GameObject("SoundEmitter");
        go.AddComponent<AudioSource>();
        return go.AddComponent<SoundEmitter>();
    }
}
