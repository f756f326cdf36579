namespace Paddy.Game;

/// <summary>A component whose texts or pictures follow the language; told at once when the player changes it.</summary>
public interface ILocalized
{
    void Relocalize();
}
