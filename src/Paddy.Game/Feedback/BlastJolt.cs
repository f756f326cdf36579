using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A blast jolts the battle as it appears: a mine's explosion is felt, not only seen.</summary>
public class BlastJolt : Component
{
    public float pixels = 12f;
    public float alpha = 0.45f;
    ScreenJolt? jolt;

    protected override void OnEnabled()
    {
        if (!IsAlive(jolt)) jolt = World.FindObjectOfType<ScreenJolt>();
        jolt?.Jolt(pixels, alpha);
    }
}
