/*
 * Builds a controller from JSON text in dependency order: parameters, then clips, then the states
 * that name those clips, and last the any-state transitions. Transitions refer to states by name,
 * so their destinations are checked once all states have been added. The private readers each turn
 * one JSON element into a transition, clip or key, filling in defaults for optional fields.
 */
using System.Text.Json;

namespace LittleStable.Engine;

public sealed partial class AnimatorController
{
    /// <summary>
    /// Reads a controller from JSON (the format is described in data/animation/README.md). Throws
    /// <see cref="FormatException"/> naming the first fault.
    /// </summary>
    public static AnimatorController FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json, DataJson.DocumentOptions);
        var root = doc.RootElement;
        var controller = new AnimatorController(JsonRead.String(root, "name") ?? "");

        foreach (var p in JsonRead.Array(root, "parameters"))
        {
            string name = JsonRead.RequiredString(p, "name");
            var type = JsonRead.Enum(p, "type", AnimatorParameterType.Bool);
            // Parameter values are stored as floats, so true becomes 1 and false 0; any other kind
            // is read as a number.
            float value = p.TryGetProperty("default", out var d)
                ? d.ValueKind switch { JsonValueKind.True => 1f, JsonValueKind.False => 0f, _ => d.GetSingle() }
                : 0f;
            controller.AddParameter(name, type, value);
        }

        // Looked up by exact, case-sensitive name while reading states. When two clips share a
        // name, the later one wins.
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var c in JsonRead.Array(root, "clips"))
        {
            var clip = ReadClip(c);
            clips[clip.name] = clip;
        }

        foreach (var s in JsonRead.Array(root, "states"))
        {
            string name = JsonRead.RequiredString(s, "name");
            AnimationClip? clip = null;
            // A state may leave out its clip, which stays null; only a name that matches no clip
            // is an error.
            if (JsonRead.String(s, "clip") is { } clipName && !clips.TryGetValue(clipName, out clip))
                throw new FormatException($"State '{name}' plays the unknown clip '{clipName}'.");
            var state = controller.AddState(name, clip);
            state.Speed = JsonRead.Float(s, "speed", 1f);
            foreach (var t in JsonRead.Array(s, "transitions")) state.Transitions.Add(ReadTransition(t));
        }
        foreach (var t in JsonRead.Array(root, "anyState")) controller.AnyStateTransitions.Add(ReadTransition(t));

        controller.DefaultState = JsonRead.String(root, "defaultState");
        // Runs after the whole state list is read, so a transition may lead to a state defined
        // further down.
        foreach (var target in controller.states.SelectMany(s => s.Transitions).Concat(controller.AnyStateTransitions))
        {
            if (controller.FindState(target.Destination) is null)
                throw new FormatException($"A transition leads to the unknown state '{target.Destination}'.");
        }
        return controller;
    }

    /// <summary>Reads a controller from a JSON file.</summary>
    public static AnimatorController Load(string path) => FromJson(File.ReadAllText(path));

    private static AnimatorTransition ReadTransition(JsonElement t)
    {
        // The default exit time of 1 is the end of the clip's first pass and counts only when
        // hasExitTime is true. A negative duration becomes 0, which switches states without a
        // cross-fade.
        var transition = new AnimatorTransition(JsonRead.RequiredString(t, "to"))
        {
            HasExitTime = JsonRead.Bool(t, "hasExitTime", false),
            ExitTime = JsonRead.Float(t, "exitTime", 1f),
            Duration = Math.Max(0f, JsonRead.Float(t, "duration", 0f)),
            CanTransitionToSelf = JsonRead.Bool(t, "canTransitionToSelf", false),
        };
        // A condition with only a parameter name uses mode If, which holds for any non-zero value,
        // as suits bools and triggers.
        foreach (var c in JsonRead.Array(t, "conditions"))
            transition.When(JsonRead.RequiredString(c, "parameter"), JsonRead.Enum(c, "mode", AnimatorConditionMode.If), JsonRead.Float(c, "threshold", 0f));
        return transition;
    }

    private static AnimationClip ReadClip(JsonElement c)
    {
        string name = JsonRead.RequiredString(c, "name");
        var curves = new List<ClipCurve>();
        foreach (var curve in JsonRead.Array(c, "curves"))
        {
            // Keys may be listed in any order, because the curve sorts them by time.
            var keys = JsonRead.Array(curve, "keys").Select(ReadKey).ToList();
            // A missing path becomes the empty string, which the animator resolves to its own
            // object rather than a child.
            curves.Add(new ClipCurve(JsonRead.String(curve, "path") ?? "", JsonRead.RequiredString(curve, "property"), new AnimationCurve(keys)));
        }
        // The int parameter passes through a float and is cut towards zero, so 2.9 gives 2, and
        // whole numbers above 16777216 may lose precision.
        var events = JsonRead.Array(c, "events").Select(e => new AnimationEvent(
            JsonRead.Float(e, "time", 0f),
            JsonRead.RequiredString(e, "name"),
            (int)JsonRead.Float(e, "int", 0f),
            JsonRead.Float(e, "float", 0f),
            JsonRead.String(e, "string") ?? ""));
        // Without an explicit length the clip lasts until its latest key over all curves: keys
        // ending at 0.5 and 1.2 give 1.2. Event times do not count, and a clip without keys gets
        // 0.
        float length = c.TryGetProperty("length", out _)
            ? JsonRead.Float(c, "length", 0f)
            : curves.SelectMany(k => k.Curve.Keys).Select(k => k.Time).DefaultIfEmpty(0f).Max();
        return new AnimationClip(name, length, JsonRead.Bool(c, "loop", false), curves, events);
    }

    private static Keyframe ReadKey(JsonElement k)
    {
        // A key is either a short array such as [0.5, 2, "smooth"], giving time, value and
        // optional interpolation, or an object with named fields. Only the object form can set
        // tangents, which Hermite interpolation uses as slopes.
        if (k.ValueKind == JsonValueKind.Array)
        {
            if (k.GetArrayLength() < 2) throw new FormatException("A key needs at least a time and a value.");
            var interpolation = k.GetArrayLength() > 2 ? ParseInterpolation(k[2].GetString()) : KeyInterpolation.Linear;
            return new Keyframe(k[0].GetSingle(), k[1].GetSingle(), interpolation);
        }
        return new Keyframe(
            JsonRead.Float(k, "time", 0f),
            JsonRead.Float(k, "value", 0f),
            ParseInterpolation(JsonRead.String(k, "interpolation")),
            JsonRead.Float(k, "inTangent", 0f),
            JsonRead.Float(k, "outTangent", 0f));
    }

    /// <summary>
    /// Applies to the segment from this key to the next. Case is ignored and a missing name means
    /// linear, while an unknown one throws, so a misspelling stops the load instead of changing the
    /// motion.
    /// </summary>
    private static KeyInterpolation ParseInterpolation(string? text) => text?.ToLowerInvariant() switch
    {
        null or "linear" => KeyInterpolation.Linear,
        "step" or "constant" => KeyInterpolation.Constant,
        "smooth" => KeyInterpolation.Smooth,
        "hermite" => KeyInterpolation.Hermite,
        _ => throw new FormatException($"Unknown key interpolation '{text}'."),
    };
}
