namespace LittleStable.Engine;

/// <summary>
/// A named builder of an object tree. Instantiating it runs the builder inside a build scope, so
/// creation hooks run only after every authored field has been set.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<Runtime, Transform?, GameObject> build;

    /// <summary>Makes a template from a builder that creates the tree under the given parent.</summary>
    public ObjectTemplate(string name, Func<Transform?, GameObject> build) : this(name, (_, parent) => build(parent))
    {
    }

    /// <summary>Makes a template from a builder that is handed the runtime instantiating it and creates the tree under the given parent.</summary>
    public ObjectTemplate(string name, Func<Runtime, Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template's name (the root object's name).</summary>
    public string Name { get; }

    internal GameObject Build(Runtime runtime, Transform? parent) => build(runtime, parent);

    /// <summary>The template's name.</summary>
    public override string ToString() => Name;
}
