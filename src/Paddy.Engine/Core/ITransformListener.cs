namespace Paddy.Engine;

/// <summary>An engine component that hears when its object or one of its ancestors moved, turned, scaled or changed parent.</summary>
interface ITransformListener
{
    void OnTransformChanged();
}
