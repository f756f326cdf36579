namespace Paddy.Engine;

/// <summary>A scene: its build number, its name and the builder that lays out its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<World> Build);
