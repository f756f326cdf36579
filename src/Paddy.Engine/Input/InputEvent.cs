namespace Paddy.Engine;

/// <summary>
/// One input as the world took it: the step it took effect in, counted from the step a recording began
/// in, its kind, the pointer's point in reference pixels (pointer kinds) or a name and a value (commands
/// and answers).
/// </summary>
public readonly record struct InputEvent(long Step, InputKind Kind, float X, float Y, string Name, int Value)
{
    public static InputEvent Pointer(long step, InputKind kind, float x, float y) => new(step, kind, x, y, "", 0);

    public static InputEvent Command(long step, string name, int value) => new(step, InputKind.Command, 0f, 0f, name, value);

    public static InputEvent Answer(long step, string name, int value) => new(step, InputKind.Answer, 0f, 0f, name, value);

    public bool IsPointer => Kind is InputKind.Press or InputKind.Move or InputKind.Release;
}
