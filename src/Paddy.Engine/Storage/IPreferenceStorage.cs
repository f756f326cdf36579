namespace Paddy.Engine;

/// <summary>Where preferences live between runs. Neither call may throw.</summary>
public interface IPreferenceStorage
{
    PreferenceData Load();
    void Save(PreferenceData data);
}
