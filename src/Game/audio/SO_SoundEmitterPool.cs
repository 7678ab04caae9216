using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The pool of sound emitters; its factory must be a <see cref="SO_SoundEmitterFactory"/>.</summary>
public sealed class SO_SoundEmitterPool : SO_ComponentPool<SoundEmitter>
{
    /// <summary>The emitter factory.</summary>
    public SO_SoundEmitterFactory? _factory;

    /// <summary>The factory; assigning another kind of factory stores none.</summary>
    public override IFactory<SoundEmitter> Factory
    {
        get
        {
            if (_factory is null)
            {
                Log.Error($"Pool {name} has no emitter factory; plain emitters are made.");
                _factory = new SO_SoundEmitterFactory { name = name + " (plain)" };
            }
            return _factory;
        }
        set => _factory = value as SO_SoundEmitterFactory;
    }
}
