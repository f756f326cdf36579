namespace Paddy.Engine;

/// <summary>What an <see cref="InputEvent"/> is.</summary>
public enum InputKind
{
    /// <summary>The pointer went down.</summary>
    Press,

    /// <summary>The pointer moved.</summary>
    Move,

    /// <summary>The pointer came up.</summary>
    Release,

    /// <summary>A named command with a whole-number value (a key, a window that lost its focus, an advertising client's event).</summary>
    Command,

    /// <summary>An answer the world was given from outside (is a video ready?).</summary>
    Answer,
}
