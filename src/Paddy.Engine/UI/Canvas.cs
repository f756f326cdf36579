namespace Paddy.Engine;

/// <summary>The root of a screen-space UI tree. Canvases with a higher <see cref="SortOrder"/> draw over and take the pointer first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    protected internal override void OnEnabled() => World.Ui.Add(this);

    protected internal override void OnDisabled() => World.Ui.Remove(this);
}
