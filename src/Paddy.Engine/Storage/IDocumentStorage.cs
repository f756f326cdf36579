namespace Paddy.Engine;

/// <summary>Where a world keeps small named documents beside its preferences (the game's replays). A save never throws.</summary>
public interface IDocumentStorage
{
    /// <param name="name">Letters, digits, '-' and '_', beginning with a letter or a digit.</param>
    void Save(string name, string text);
}
