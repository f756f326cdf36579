using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A zombie kind as the almanac and the introduction card show it: the template the levels spawn, a picture and its names.</summary>
public sealed class ZombieEntry
{
    public Template template = null!;
    public Sprite picture = null!;
    public string english = "";
    public string vietnamese = "";

    public string Name(World world) => new Bilingual(english, vietnamese).In(world);
}
