using Paddy.Engine;

namespace Paddy.Game;

/// <summary>What a projectile does besides damage: stun, knock back, slow or burn. Data only.</summary>
public class OnHitEffect : Component
{
    public bool isStuning;
    public float stunDuration;
    public bool isKnockBack;
    public float knockBackForce;
    public bool isSlowing;
    public float slowDuration;
    public int reducedPercent;
    public bool isBurning;
    public int burnDuration;
    public int damagePerSecond;
}
