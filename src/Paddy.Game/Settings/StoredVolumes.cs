using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Placed on the first screen: every start of the game plays at the volumes the player set.</summary>
public class StoredVolumes : Component
{
    protected override void OnCreated() => PlayerSettings.ApplyVolumes(World);
}
