namespace Paddy.Engine.Tests;

/// <summary>Writes "self+other" and "self-other" for every contact start and end its object is told of.</summary>
sealed class ContactLog : Component, IContactStartHandler, IContactEndHandler
{
    readonly List<string> log;

    public ContactLog(List<string> log) => this.log = log;

    public void OnContactStart(Collider other) => log.Add($"{GameObject.Name}+{other.GameObject.Name}");

    public void OnContactEnd(Collider other) => log.Add($"{GameObject.Name}-{other.GameObject.Name}");
}
