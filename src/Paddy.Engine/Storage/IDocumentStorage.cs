namespace Paddy.Engine;

/// <summary>Where a world keeps small named documents beside its preferences (the game's replays). A save never throws.</summary>
public interface IDocumentStorage
{
    /// <param name="name">1 to 100 letters, digits, '-' and '_', beginning with a letter or a digit; another name is refused.</param>
    void Save(string name, string text);
}
