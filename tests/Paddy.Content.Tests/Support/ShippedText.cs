namespace Paddy.Content.Tests;

/// <summary>The text of a data file exactly as the game ships it (embedded in the content assembly).</summary>
static class ShippedText
{
    public static string Of(string file)
    {
        using var stream = typeof(GameData).Assembly.GetManifestResourceStream(file)
                           ?? throw new InvalidOperationException($"{file} is not embedded in the content assembly");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
