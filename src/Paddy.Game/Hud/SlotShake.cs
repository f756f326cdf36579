using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A refused slot shakes as well as buzzes, so the refusal does not rest on sound and colour alone.</summary>
public class SlotShake : Component
{
    public const string ShakeTrigger = "Shake";

    /// <summary>The animators of the bar's slots, in slot order.</summary>
    public Animator[] slots = Array.Empty<Animator>();

    /// <summary>Called after a slot's press: a slot not held afterwards was refused, since a held slot is always taken again.</summary>
    public void Pressed(int slot)
    {
        if (GameManager.Instance.CurrentSelectPlant != slot) slots[slot].SetTrigger(ShakeTrigger);
    }
}
