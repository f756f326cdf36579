using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// The macOS hook: a local event monitor, which sees each button event of the application before it is
/// sent on to the window, through the Objective-C runtime. The monitor's handler is a block, laid out
/// here by hand as the runtime expects one.
/// </summary>
sealed class MacButtonHook
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint Handler(nint block, nint nsEvent);

    [StructLayout(LayoutKind.Sequential)]
    struct Point
    {
        public double X;
        public double Y;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Block
    {
        public nint Isa;
        public int Flags;
        public int Reserved;
        public nint Invoke;
        public nint Descriptor;
    }

    const string ObjC = "/usr/lib/libobjc.A.dylib";
    const int GlobalBlock = 1 << 28;
    // The buttons' down and up events: left 1 and 2, right 3 and 4, other 25 and 26.
    const ulong LeftDown = 1, LeftUp = 2, RightDown = 3, RightUp = 4, OtherDown = 25, OtherUp = 26;
    const ulong Mask = 1UL << 1 | 1UL << 2 | 1UL << 3 | 1UL << 4 | 1UL << 25 | 1UL << 26;

    [DllImport(ObjC)]
    static extern nint objc_getClass(string name);

    [DllImport(ObjC)]
    static extern nint sel_registerName(string name);

    [DllImport(ObjC, EntryPoint = "objc_msgSend")]
    static extern nint Send(nint receiver, nint selector);

    [DllImport(ObjC, EntryPoint = "objc_msgSend")]
    static extern nint Send(nint receiver, nint selector, ulong mask, nint block);

    [DllImport(ObjC, EntryPoint = "objc_msgSend")]
    static extern Point SendForPoint(nint receiver, nint selector);

    readonly ButtonEvents events;
    readonly Handler handler;
    readonly nint window;
    readonly nint windowOf = sel_registerName("window");
    readonly nint typeOf = sel_registerName("type");
    readonly nint buttonOf = sel_registerName("buttonNumber");
    readonly nint locationOf = sel_registerName("locationInWindow");

    MacButtonHook(ButtonEvents events, nint window)
    {
        this.events = events;
        this.window = window;
        handler = OnEvent;
    }

    /// <summary>Adds the monitor for the open window; null when the runtime cannot be reached.</summary>
    public static unsafe MacButtonHook? Install(ButtonEvents events)
    {
        try
        {
            var hook = new MacButtonHook(events, (nint)Raylib.GetWindowHandle());
            // The block and its descriptor (reserved, size) live as long as the process: the monitor is never taken away.
            var descriptor = Marshal.AllocHGlobal(2 * sizeof(nint));
            Marshal.WriteInt64(descriptor, 0);
            Marshal.WriteInt64(descriptor, sizeof(nint), sizeof(Block));
            var block = Marshal.AllocHGlobal(sizeof(Block));
            Marshal.StructureToPtr(new Block
            {
                Isa = NativeLibrary.GetExport(NativeLibrary.Load("/usr/lib/libSystem.B.dylib"), "_NSConcreteGlobalBlock"),
                Flags = GlobalBlock,
                Invoke = Marshal.GetFunctionPointerForDelegate(hook.handler),
                Descriptor = descriptor,
            }, block, false);
            var monitor = Send(objc_getClass("NSEvent"), sel_registerName("addLocalMonitorForEventsMatchingMask:handler:"), Mask, block);
            return monitor == 0 ? null : hook;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    nint OnEvent(nint block, nint e)
    {
        if (Send(e, windowOf) != window) return e;
        var type = (ulong)Send(e, typeOf);
        var button = type switch
        {
            LeftDown or LeftUp => 0,
            RightDown or RightUp => 1,
            OtherDown or OtherUp when Send(e, buttonOf) == 2 => 2,
            _ => -1,
        };
        if (button < 0) return e;
        // The window's points count up from its bottom; raylib's from the top of the content, in the same
        // points. A press on the title bar is no press in the game; a release counts wherever it happens.
        var at = SendForPoint(e, locationOf);
        var where = new Vector2((float)at.X, Raylib.GetScreenHeight() - (float)at.Y);
        var down = type is LeftDown or RightDown or OtherDown;
        var inside = where.X >= 0 && where.Y >= 0 && where.X < Raylib.GetScreenWidth() && where.Y < Raylib.GetScreenHeight();
        if (inside || !down) events.Add(button, down, where);
        return e;
    }
}
