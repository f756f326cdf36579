using Paddy.Engine;

namespace Paddy.Desktop;

/// <summary>A preference file read once, so that the desktop can look at a stored setting before the world takes the same values.</summary>
public sealed class LoadedPreferences : IPreferenceStorage
{
    readonly IPreferenceStorage file;
    readonly Lazy<PreferenceData> data;

    public LoadedPreferences(IPreferenceStorage file)
    {
        this.file = file;
        data = new Lazy<PreferenceData>(file.Load);
    }

    public PreferenceData Load() => data.Value;

    public void Save(PreferenceData saved) => file.Save(saved);
}
