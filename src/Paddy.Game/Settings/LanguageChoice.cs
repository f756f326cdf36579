using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A language chosen in the settings takes effect at once: the ten stored texts are written again in it,
/// as the first screen writes them at a start, and every label and picture of the loaded scene, shown or
/// hidden, takes it up. The choice is stored, so the next start begins in it.
/// </summary>
public static class LanguageChoice
{
    /// <param name="language">"en" or "vi", or null to follow the system.</param>
    public static void Apply(World world, string? language)
    {
        PlayerSettings.SetLanguage(world.Preferences, language);
        world.Services.ChooseLanguage(language);
        LocalizedTexts.Write(world);
        Relocalize(world);
    }

    /// <summary>Every label and picture of the loaded scene, shown or hidden, writes its text again: in a new language, or naming new keys.</summary>
    public static void Relocalize(World world)
    {
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
            foreach (var c in objects[i].Components)
                if (c is ILocalized localized && !objects[i].IsDestroyed) localized.Relocalize();
    }
}
