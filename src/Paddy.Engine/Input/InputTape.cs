using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// A recorded stretch of input: where the pointer stood and whether it was down when the recording
/// began, then every input in the order the world took it.
/// </summary>
public sealed record InputTape(Vector2 PointerAt, bool PointerDown, IReadOnlyList<InputEvent> Events);
