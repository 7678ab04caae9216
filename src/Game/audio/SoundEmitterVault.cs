using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The playing effects by key: two parallel lists, index i of both being one registration.</summary>
public sealed class SoundEmitterVault
{
    private int _nextUniqueKey;
    private readonly List<AudioKey> _emittersKey = new();
    private readonly List<SoundEmitter> _emittersList = new();

    /// <summary>How many registrations the vault holds.</summary>
    public int Count => _emittersKey.Count;

    /// <summary>A new key for the clip; numbers count up from 0.</summary>
    public AudioKey GetKey(AudioClip? audio) => new(_nextUniqueKey++, audio);

    /// <summary>Registers an emitter under a key.</summary>
    public void Add(AudioKey key, SoundEmitter emitter)
    {
        _emittersKey.Add(key);
        _emittersList.Add(emitter);
    }

    /// <summary>Registers an emitter under a new key and returns the key.</summary>
    public AudioKey Add(AudioClip? audio, SoundEmitter emitter)
    {
        var key = GetKey(audio);
        Add(key, emitter);
        return key;
    }

    /// <summary>The emitter of the first registration with the key.</summary>
    public bool Get(AudioKey key, out SoundEmitter? emitter)
    {
        int index = _emittersKey.IndexOf(key);
        emitter = index >= 0 ? _emittersList[index] : null;
        return index >= 0;
    }

    /// <summary>Drops the first registration with the key.</summary>
    public bool Remove(AudioKey key) => RemoveAt(_emittersKey.IndexOf(key));

    /// <summary>Drops the registration at an index; false for a negative index.</summary>
    public bool RemoveAt(int index)
    {
        if (index < 0) return false;
        _emittersKey.RemoveAt(index);
        _emittersList.RemoveAt(index);
        return true;
    }

    /// <summary>Drops every registration of an emitter, so an old key cannot reach the emitter's next sound.</summary>
    public void RemoveEmitter(SoundEmitter emitter)
    {
        for (int i = _emittersList.Count - 1; i >= 0; i--)
            if (_emittersList[i] == emitter) RemoveAt(i);
    }
}
