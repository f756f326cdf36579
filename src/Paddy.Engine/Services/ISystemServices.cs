namespace Paddy.Engine;

/// <summary>What the device tells the game: its language and the local date.</summary>
public interface ISystemServices
{
    /// <summary>Two-letter lower-case language code, such as "vi" or "en".</summary>
    string Language { get; }

    IClock Clock { get; }
}
