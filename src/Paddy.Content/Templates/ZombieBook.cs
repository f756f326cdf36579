/*
 * Pairs each zombie template with a picture and its English and Vietnamese names. The array order
 * is the order of the entries, and it differs from ZombieTemplates.ByName, where the brute comes
 * before the kite. A new kind has to be listed here as well as there.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The zombie kinds as the almanac and the introduction card show them, in the order the campaign brings them.</summary>
static class ZombieBook
{
    /// <summary>
    /// Each call builds a new array with new entries.
    /// </summary>
    public static ZombieEntry[] Entries() => new[]
    {
        Entry(ZombieTemplates.Farmer, PictureNames.Zombie(PictureNames.Farmer, "walk1"), "Farmer Zombie", "Zombie nông dân"),
        Entry(ZombieTemplates.Runner, PictureNames.Zombie(PictureNames.Runner, "walk1"), "Runner Zombie", "Zombie chạy nhanh"),
        Entry(ZombieTemplates.Hat, PictureNames.Zombie(PictureNames.Hat, "walk1"), "Pot-Helmet Zombie", "Zombie đội nồi"),
        Entry(ZombieTemplates.Kite, PictureNames.Zombie(PictureNames.Kite, "fly1"), "Kite Zombie", "Zombie thả diều"),
        Entry(ZombieTemplates.Brute, PictureNames.Zombie(PictureNames.Brute, "walk1"), "Buffalo Brute", "Zombie sừng trâu"),
    };

    /// <summary>
    /// The picture name is resolved through ArtBook here, so the entry holds the sprite itself and
    /// not its name.
    /// </summary>
    static ZombieEntry Entry(Template template, string picture, string english, string vietnamese) => new()
    {
        template = template,
        picture = ArtBook.Get(picture),
        english = english,
        vietnamese = vietnamese,
    };
}
