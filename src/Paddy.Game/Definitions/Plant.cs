using Paddy.Engine;

namespace Paddy.Game;

/// <summary>One kind of plant: what it costs, how long its slot cools down, when it opens and how it looks.</summary>
public sealed class Plant
{
    public int cooldown;
    public int unlockLevel;
    public int consumePrice;
    public Template template = null!;
    public Sprite selectIcon = null!;
    public Sprite previewImage = null!;
    public Sprite selectButtonLock = null!;
    public Sprite selectButtonUnlock = null!;
}
