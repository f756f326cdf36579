using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A unit's hit points and burning. It never removes the unit: it tells the unit's behaviour through
/// <see cref="actionDead"/> each time the hit points are left at 0.
/// </summary>
public class HealthManager : Component
{
    public bool isBurning;
    public int currentHealth;
    public int maxHealth;
    public GameObject? burnFX;
    public Action? actionDead;

    public int MaxHealth => maxHealth;

    /// <summary>Stores the value as it is: no clamping, no callback.</summary>
    public int CurrentHealth
    {
        set => currentHealth = value;
    }

    protected override void OnEnabled()
    {
        isBurning = false;
        currentHealth = maxHealth;
    }

    public void TakeDamage(int damageTaken)
    {
        if (damageTaken > currentHealth) damageTaken = currentHealth;
        currentHealth -= damageTaken;
        if (currentHealth != 0) return;
        burnFX?.SetActive(false);
        actionDead?.Invoke();
    }

    /// <summary>Sets the unit on fire unless it already burns: one tick now, then one a second.</summary>
    public void Burn(int damagePerSecond, int duration)
    {
        if (isBurning) return;
        StartRoutine(Burning(damagePerSecond, duration));
    }

    IEnumerator<Wait> Burning(int damagePerSecond, int duration)
    {
        isBurning = true;
        burnFX?.SetActive(true);
        while (currentHealth >= 1 && duration >= 1)
        {
            TakeDamage(damagePerSecond);
            duration -= 1;
            yield return Wait.Seconds(1f);
        }
        burnFX?.SetActive(false);
        isBurning = false;
    }
}
