/*
 * Gives callers one shared compile-time spelling for each parameter, inner spaces included, as in
 * "Grow Up".
 */
namespace Paddy.Game;

/// <summary>Names of the animation parameters that code sets.</summary>
public static class AnimatorHashString
{
    public const string index = "Index";
    public const string death = "Death";
    public const string attack = "Attack";
    /// <summary>
    /// The text is "Select", not the field's name, so search for both when renaming.
    /// </summary>
    public const string shovel = "Select";
    public const string buzzer = "Buzzer";
    public const string growUp = "Grow Up";
    public const string deselect = "Deselect";
    public const string movement = "Movement";
    public const string halfDamage = "Half Damage";
    public const string quarterDamage = "Quarter Damage";
}
