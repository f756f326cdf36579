namespace Paddy.Content;

/// <summary>A campaign of one's own found in the data folder: its data when it passed the checks, else the one line that says why not.</summary>
public sealed record ModCampaign(string Name, GameData? Data, string? Fault);
