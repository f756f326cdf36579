using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A text the game writes at run time, in both of its languages.</summary>
public readonly record struct Bilingual(string English, string Vietnamese)
{
    public string In(World world) => LocalizedTexts.IsVietnamese(world.Services.Language) ? Vietnamese : English;

    public string Format(World world, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, In(world), values);
}
