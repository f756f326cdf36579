namespace Paddy.Content;

/// <summary>
/// Names the scene builders give the objects that others look for by name: the built-in player reads the
/// screen by them, as a person reads the labels.
/// </summary>
public static class ObjectNames
{
    // The main menu.
    public const string PlayButton = "Play Button";
    public const string ExitButton = "Exit Button";

    // Level selection: the tiles' holder, and each tile's number; the endless mode's tile.
    public const string Levels = "Levels";
    public const string Number = "Number";
    public const string Endless = "Endless";
    public const string Back = "Back";

    // Plant selection: the panel with the cards, the cards' holder, the zombie previews and the play button.
    public const string PlantPanel = "Plant Panel";
    public const string Plants = "Plants";
    public const string Zombies = "Zombies";
    public const string Play = "Play";

    // The battle: the field, the held plant's preview, the bar's slots with their icons, prices and cooldown
    // shades, the rice-flower counter, the shovel, the "New zombie" card with its picture and the end dialogs with their buttons.
    public const string Floor = "Floor";
    public const string Preview = "Preview";
    public const string PlantBar = "Plant Bar";
    public const string Icon = "Icon";
    public const string Price = "Price";
    public const string Overlay = "Overlay";
    public const string RiceCounter = "Rice Counter";
    public const string Amount = "Amount";
    public const string ShovelSlot = "Shovel Slot";
    public const string ZombieCard = "Zombie Card";
    public const string Picture = "Picture";
    public const string WinnerPanel = "Winner Panel";
    public const string LoserPanel = "Loser Panel";
    public const string VictoryPanel = "Victory Panel";
    public const string Next = "Next";
    public const string TryAgain = "Try again";
    public const string Menu = "Menu";

    // The thank-you screen.
    public const string Goodbye = "Goodbye";
}
