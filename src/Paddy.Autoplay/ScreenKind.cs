namespace Paddy.Autoplay;

/// <summary>Which screen the built-in player is looking at.</summary>
enum ScreenKind
{
    None,
    Menu,
    Levels,
    Plants,
    Battle,
    Thanks,
}
