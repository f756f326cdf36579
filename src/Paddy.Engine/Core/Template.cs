namespace Paddy.Engine;

/// <summary>
/// An authored object that the pool spawns: a name and a builder that sets up a fresh instance
/// (components, editor values, children). Content registers templates by name in one table.
/// </summary>
public sealed class Template
{
    readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Makes a new, not yet live instance; the pool places and realizes it.</summary>
    public GameObject Instantiate(World world)
    {
        var go = world.CreateObject(Name);
        build(go);
        return go;
    }

    /// <summary>A template of its own that builds what this one builds, and then <paramref name="more"/>.</summary>
    public Template With(string name, Action<GameObject> more) => new(name, go =>
    {
        build(go);
        more(go);
    });

    public override string ToString() => Name;
}
