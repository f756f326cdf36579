namespace Paddy.Engine;

/// <summary>What the device tells the game: its language and the local date.</summary>
public interface ISystemServices
{
    /// <summary>Two-letter lower-case language code, such as "vi" or "en".</summary>
    string Language { get; }

    /// <summary>Takes the player's choice of language ("en", "vi"), or with null the device's own again, from now on.</summary>
    void ChooseLanguage(string? language);

    IClock Clock { get; }
}
