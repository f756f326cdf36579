using Paddy.Desktop.Rendering;
using Paddy.Desktop.Run;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// Everything the player does at the window, read once a frame and handed to the world's input entry:
/// the mouse, the keys, a gamepad, and the window losing its focus. While the rewarded video covers the
/// screen it takes the input instead, and the game is not stepped; while a replay plays, the mouse works
/// the replay's panel.
/// </summary>
public sealed class WindowInput
{
    readonly PointerBridge pointer;
    readonly PadBridge pad = new(ScriptedPad.FromEnvironment() ?? (IPadSource)new RaylibPad());
    readonly FocusWatch? focus;

    /// <param name="person">False for the built-in player: no hover, and no pause behind its back when the window loses its focus.</param>
    public WindowInput(ButtonEvents buttons, bool person)
    {
        pointer = new PointerBridge(buttons) { Hover = person };
        focus = person ? new FocusWatch() : null;
    }

    /// <summary>Reads this frame's input; false when the rewarded video took it and the game must not step.</summary>
    public bool Feed(World world, LocalRewardedVideo video, Letterbox box)
    {
        var seconds = Raylib.GetFrameTime();
        pad.Read(seconds);
        // The clicks on the video are its own: none of them reaches the battle beneath when it closes.
        if (video.Showing)
        {
            VideoOverlay.Handle(video, pointer.TakePresses(box), Raylib.IsKeyPressed(KeyboardKey.Escape) || pad.WasPressed(PadButton.B), seconds);
            return false;
        }
        // A replay's battle plays the pointer of its tape; the live one works the replay's panel.
        if (GamePlatform.Replays.Playing)
        {
            foreach (var at in pointer.TakePresses(box))
                if (ReplayOverlay.At(at) is { } asked) world.Input.Post(GamePlatform.ReplayCommand, (int)asked);
        }
        else pointer.Feed(world, box);
        KeyBridge.Feed(world);
        pad.Send(world);
        focus?.Feed(world);
        return true;
    }

    /// <summary>The hand over what can be clicked, once the frame's steps have settled the screen.</summary>
    public void ShowCursor(World world) => pointer.ShowCursor(world.Pointer);
}
