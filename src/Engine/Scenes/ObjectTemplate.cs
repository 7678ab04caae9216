namespace LittleStable.Engine;

/// <summary>
/// A named builder of an object tree. Instantiating it runs the builder inside a build scope, so
/// creation hooks run only after every authored field has been set.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<Transform?, GameObject> build;

    /// <summary>Makes a template from a builder that creates the tree under the given parent.</summary>
    public ObjectTemplate(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template's name (the root object's name).</summary>
    public string Name { get; }

    internal GameObject Build(Transform? parent) => build(parent);

    /// <summary>The template's name.</summary>
    public override string ToString() => Name;
}
