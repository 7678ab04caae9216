using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Writes one log line for every scene the game opens, so a run's log tells where the player went.</summary>
public sealed class SceneOpenedLog
{
    /// <summary>Starts logging the scenes a runtime opens; a second call on the same runtime adds nothing.</summary>
    public static void Attach(Runtime runtime)
    {
        var state = runtime.State<SceneOpenedLog>();
        if (state.attached) return;
        state.attached = true;
        runtime.Scenes.SceneLoaded += Write;
    }

    /// <summary>The line written for a scene.</summary>
    public static string Line(Scene scene) => $"Scene opened: {scene.Name} ({scene.BuildIndex})";

    private bool attached;

    private static void Write(Scene scene) => Log.Info(Line(scene));
}
