using Paddy.Content;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// The run's notices, one band each along the foot of the menus, those for the whole run lowest: a player
/// who started the game from a menu reads no terminal, where the same is told. Kept off the battle, whose
/// field they would hide; a notice for a moment counts its seconds only while its band is seen.
/// </summary>
public sealed class NoticeOverlay
{
    /// <summary>Bands shown at once; more notices wait their turn.</summary>
    public const int MostShown = 2;

    const float Left = 140, Width = 1000, Height = 40, Margin = 18, Gap = 6, Foot = 712;
    readonly List<Notice> up = new();
    readonly Dictionary<Notice, Paddy.Engine.Text> words = new();
    string language = "";

    /// <summary>
    /// How many notices the screen shows now, the first of those up: none in a battle or before the first
    /// screen, one below the loading screen's bar.
    /// </summary>
    public static int Seen(World world) => world.ActiveSceneIndex switch
    {
        GameContent.BattleScene or < 0 => 0,
        GameContent.LoadingScene => 1,
        _ => MostShown,
    };

    public void Draw(World world, Letterbox box, TextPainter texts)
    {
        var seen = Seen(world);
        if (seen == 0 || world.Run.Single<NoticeBoard>() is not { } board) return;
        board.CopyTo(up);
        var y = Foot;
        for (var i = 0; i < up.Count && i < seen; i++)
        {
            y -= Height;
            Raylib.DrawRectangleRounded(Overlay.ToWindow(box, new Rectangle(Left, y, Width, Height)), 0.4f, 8, Overlay.Shade(200));
            var inside = Overlay.ToWindow(box, new Rectangle(Left + Margin, y + 3, Width - 2 * Margin, Height - 6));
            texts.Draw(Words(world, up[i]), inside, box.Scale, Overlay.Cream, Overlay.Ink);
            y -= Gap;
        }
    }

    // A notice's words in the language shown, made again only when the language changes.
    Paddy.Engine.Text Words(World world, Notice notice)
    {
        if (language != world.Services.Language)
        {
            language = world.Services.Language;
            words.Clear();
        }
        if (!words.TryGetValue(notice, out var text))
            words[notice] = text = new Paddy.Engine.Text { Value = notice.In(language), FontSize = 20f, MinFontSize = 13f, Wrap = true };
        return text;
    }
}
