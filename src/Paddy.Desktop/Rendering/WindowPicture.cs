using Paddy.Desktop.Run;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Rendering;

/// <summary>One frame of the window, back to front: the scene, the keys' focus outline, the replay's banner, the run's notices, and the rewarded video over everything.</summary>
public sealed class WindowPicture
{
    readonly ScenePainter scene;
    readonly SpriteAtlas atlas;
    readonly TextPainter texts;
    readonly NoticeOverlay notices = new();

    public WindowPicture(SpriteAtlas atlas, TextPainter texts)
    {
        this.atlas = atlas;
        this.texts = texts;
        scene = new ScenePainter(atlas, texts);
    }

    public void Draw(World world, LocalRewardedVideo video, Letterbox box)
    {
        texts.TextScale = PlayerSettings.TextSize(world.Preferences) / 100f;
        Raylib.BeginDrawing();
        scene.Draw(world, box);
        FocusOutline.Draw(world, box);
        ReplayOverlay.Draw(world, box, texts);
        notices.Draw(world, box, texts);
        VideoOverlay.Draw(video, box, texts, atlas, world);
        Raylib.EndDrawing();
    }
}
