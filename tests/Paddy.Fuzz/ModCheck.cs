using Paddy.Content;

/// <summary>
/// What must hold for any bytes, read as a campaign's levels.json (or, split by a zero byte, its
/// plants.json and levels.json): the mod reader refuses them with one line or gives data within the
/// campaign's rules, and never throws.
/// </summary>
static class ModCheck
{
    public static void Run(byte[] input)
    {
        var split = Array.IndexOf(input, (byte)0);
        var campaign = split < 0 ? ModFolder.Read("fuzz", null, input) : ModFolder.Read("fuzz", input[..split], input[(split + 1)..]);
        if (campaign.Data is not { } data)
        {
            if (string.IsNullOrEmpty(campaign.Fault) || campaign.Fault.Any(char.IsControl)) throw new InvalidOperationException("a refusal is not one line");
            return;
        }
        if (data.Levels.level.Length is < 1 or > 22) throw new InvalidOperationException($"a campaign of {data.Levels.level.Length} levels was taken");
        if (data.Plants.plant.Length < 5) throw new InvalidOperationException($"a campaign of {data.Plants.plant.Length} plant kinds was taken");
        foreach (var level in data.Levels.level)
            if (level.wave.Length is < 1 or > DataLimits.WavesPerLevel || level.wave.Any(w => w.zombieNumber is < 1 or > DataLimits.ZombiesPerWave))
                throw new InvalidOperationException("a level beyond the data's limits was taken");
    }
}
