using Paddy.Engine;

namespace Paddy.Desktop.Run;

/// <summary>
/// A preference file read once, so that the desktop can look at a stored setting before the world takes
/// the same values; what was read is looked over first, in memory, before anyone sees it.
/// </summary>
public sealed class LoadedPreferences : IPreferenceStorage
{
    readonly IPreferenceStorage file;
    readonly Lazy<PreferenceData> data;

    public LoadedPreferences(IPreferenceStorage file, Action<PreferenceData>? lookOver = null)
    {
        this.file = file;
        data = new Lazy<PreferenceData>(() =>
        {
            var loaded = file.Load();
            lookOver?.Invoke(loaded);
            return loaded;
        });
    }

    public PreferenceData Load() => data.Value;

    public void Save(PreferenceData saved) => file.Save(saved);
}
