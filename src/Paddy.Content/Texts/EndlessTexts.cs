using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of the endless mode: the wave being fought and the best score.</summary>
public static class EndlessTexts
{
    public static readonly Bilingual Name = new("Endless", "Vô tận");
    public static readonly Bilingual Wave = new("Wave {0} · best {1}", "Đợt {0} · kỷ lục {1}");
    public static readonly Bilingual Best = new("best {0}", "kỷ lục {0}");
}
