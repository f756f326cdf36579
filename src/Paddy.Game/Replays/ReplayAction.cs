namespace Paddy.Game;

/// <summary>What the watcher of a replay asks of it, by a key, a pad button or a click on the replay's panel.</summary>
public enum ReplayAction
{
    /// <summary>Stop where it stands, or go on.</summary>
    Pause,

    /// <summary>The next of 1×, 2× and 4×.</summary>
    Speed,

    /// <summary>Ten seconds of the battle further on.</summary>
    Skip,

    /// <summary>On to the end of the battle and its dialog.</summary>
    End,
}
