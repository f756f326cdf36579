using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// The Windows hook: the window's procedure, replaced by ours, which sees each button message and then
/// hands it to the window library's own procedure.
/// </summary>
sealed class WindowsButtonHook
{
    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    delegate nint WindowProcedure(nint window, uint message, nuint wParam, nint lParam);

    const int WindowProcedureIndex = -4;
    const uint LeftDown = 0x0201, LeftUp = 0x0202, LeftDouble = 0x0203;
    const uint RightDown = 0x0204, RightUp = 0x0205, RightDouble = 0x0206;
    const uint MiddleDown = 0x0207, MiddleUp = 0x0208, MiddleDouble = 0x0209;

    [DllImport("user32.dll", EntryPoint = "SetWindowLongPtrW")]
    static extern nint SetWindowLongPtr(nint window, int index, nint value);

    [DllImport("user32.dll", EntryPoint = "CallWindowProcW")]
    static extern nint CallWindowProc(nint previous, nint window, uint message, nuint wParam, nint lParam);

    readonly ButtonEvents events;
    readonly WindowProcedure procedure;
    nint previous;

    WindowsButtonHook(ButtonEvents events)
    {
        this.events = events;
        procedure = OnMessage;
    }

    /// <summary>Puts our procedure in front of the open window's; null when the window refuses it.</summary>
    public static unsafe WindowsButtonHook? Install(ButtonEvents events)
    {
        var hook = new WindowsButtonHook(events);
        hook.previous = SetWindowLongPtr((nint)Raylib.GetWindowHandle(), WindowProcedureIndex, Marshal.GetFunctionPointerForDelegate(hook.procedure));
        return hook.previous == 0 ? null : hook;
    }

    nint OnMessage(nint window, uint message, nuint wParam, nint lParam)
    {
        var button = message switch
        {
            LeftDown or LeftUp or LeftDouble => 0,
            RightDown or RightUp or RightDouble => 1,
            MiddleDown or MiddleUp or MiddleDouble => 2,
            _ => -1,
        };
        // The message carries where it happened, in the window's own pixels, as raylib counts them.
        if (button >= 0)
            events.Add(button, message is not (LeftUp or RightUp or MiddleUp), new Vector2((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF)));
        return CallWindowProc(previous, window, message, wParam, lParam);
    }
}
