using System.Text;
using Paddy.Content;

/// <summary>
/// What must hold for any bytes, read as a campaign's levels.json (or, split by a zero byte, its
/// plants.json and levels.json): the mod reader refuses them with one line or gives data within the
/// campaign's rules, and never throws anything else.
/// </summary>
static class ModCheck
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void Run(byte[] input)
    {
        var split = Array.IndexOf(input, (byte)0);
        string plants, levels;
        try
        {
            plants = split < 0 ? "" : StrictUtf8.GetString(input, 0, split);
            levels = StrictUtf8.GetString(input, split + 1, input.Length - split - 1);
        }
        catch (DecoderFallbackException)
        {
            // The mod folder refuses such a file before it is parsed.
            return;
        }
        GameData data;
        try
        {
            data = GameData.ParseMod("fuzz", split < 0 ? null : plants, levels);
        }
        catch (ContentException e)
        {
            if (e.Message.Contains('\n')) throw new InvalidOperationException("a refusal is not one line");
            return;
        }
        if (data.Levels.level.Length is < 1 or > 22) throw new InvalidOperationException($"a campaign of {data.Levels.level.Length} levels was taken");
        if (data.Plants.plant.Length < 5) throw new InvalidOperationException($"a campaign of {data.Plants.plant.Length} plant kinds was taken");
        foreach (var level in data.Levels.level)
            if (level.wave.Length is < 1 or > DataLimits.WavesPerLevel || level.wave.Any(w => w.zombieNumber is < 1 or > DataLimits.ZombiesPerWave))
                throw new InvalidOperationException("a level beyond the data's limits was taken");
    }
}
