/*
 * Records lifecycle calls as text, so a test can compare the order of hooks across components.
 * Probes given the same list append to it in call order, and the label tells them apart.
 */
namespace Paddy.Engine.Tests;

/// <summary>Writes every lifecycle hook it receives, as "label:hook", to a shared log.</summary>
sealed class Probe : Component
{
    readonly List<string> log;
    readonly string label;

    public Probe(List<string> log, string label)
    {
        this.log = log;
        this.label = label;
    }

    protected internal override void OnCreated() => log.Add($"{label}:created");
    protected internal override void OnEnabled() => log.Add($"{label}:enabled");
    protected internal override void OnFirstFrame() => log.Add($"{label}:first");

    protected internal override void OnFrame() => log.Add($"{label}:frame");

    protected internal override void OnDisabled() => log.Add($"{label}:disabled");
    protected internal override void OnDestroyed() => log.Add($"{label}:destroyed");
}
