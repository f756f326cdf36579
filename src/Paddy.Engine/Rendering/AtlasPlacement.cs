namespace Paddy.Engine;

/// <summary>Where one image went: the page it is on and its top-left corner there, in pixels.</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y);
