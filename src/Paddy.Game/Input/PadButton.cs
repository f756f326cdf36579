namespace Paddy.Game;

/// <summary>The gamepad's buttons the game reads, by their place on a standard pad (A is the lower face button).</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
}
