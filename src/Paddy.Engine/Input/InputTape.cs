using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// A recorded stretch of input: where the pointer stood, whether it was down and whether it had been
/// seen at all when the recording began, then every input in the order the world took it.
/// </summary>
public sealed record InputTape(Vector2 PointerAt, bool PointerDown, bool PointerKnown, IReadOnlyList<InputEvent> Events);
