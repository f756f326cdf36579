using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// What each kind of plant does, in one line, by the template that carries its behaviour: a campaign of
/// one's own that gives a template another name still says what it does.
/// </summary>
public static class PlantTexts
{
    public static readonly IReadOnlyDictionary<string, Bilingual> About = new Dictionary<string, Bilingual>
    {
        ["rice"] = new("Drops rice flowers that pay for your plants.", "Rơi ra bông lúa để mua cây."),
        ["bamboo shooter"] = new("Shoots pellets down its row.", "Bắn đạn tre dọc theo hàng."),
        ["carrot wall"] = new("A wall the zombies must bite through three times.", "Bức tường zombie phải gặm ba lần mới qua."),
        ["mushroom mine"] = new("Slow to wake, then blows up the first zombie.", "Lâu mới thức, rồi nổ tung zombie đầu tiên."),
        ["lotus lobber"] = new("Lobs seeds over walls at the zombies of its row.", "Ném hạt qua tường vào zombie trong hàng."),
        ["frost lily"] = new("Its icy seeds slow zombies down.", "Hạt băng làm zombie đi chậm lại."),
        ["peanut mine"] = new("Ready in moments; blasts everything around it.", "Sẵn sàng rất nhanh; nổ tung mọi thứ xung quanh."),
        ["chili"] = new("Its fiery seeds set zombies burning.", "Hạt ớt lửa đốt cháy zombie."),
        ["pumpkin roller"] = new("Rolls down its row, crushing every zombie.", "Lăn dọc hàng, đè bẹp mọi zombie."),
        ["scarecrow"] = new("Swats flying zombies out of the sky.", "Đánh rơi zombie bay trên trời."),
        ["dragon fruit"] = new("Breathes fire on the zombies just ahead.", "Phun lửa vào zombie ngay phía trước."),
        ["star fruit"] = new("Its star seeds stun the zombies they hit.", "Hạt khế làm choáng zombie trúng đạn."),
        ["coconut"] = new("Its heavy shots knock zombies back.", "Đạn dừa nặng đẩy lùi zombie."),
    };

    /// <summary>The line of a plant kind, or nothing for a template without one.</summary>
    public static Bilingual Of(Plant kind) => About.TryGetValue(kind.template.Name, out var line) ? line : new Bilingual("", "");
}
