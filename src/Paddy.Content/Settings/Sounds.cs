/*
 * Gives each sound one shared AudioClip, so other code refers to a field instead of spelling out a
 * clip name. The string is the only link to the sound itself: it must match a key of
 * SoundBook.Effects or SoundBook.Music exactly, and the compiler does not check that.
 */
using Paddy.Engine;

namespace Paddy.Content;

/// <summary>The game's sound clips; each name has a recipe in the sound book.</summary>
public static class Sounds
{
    public static readonly AudioClip Hit = new("hit");
    public static readonly AudioClip Click = new("click");
    public static readonly AudioClip Plant = new("plant");
    public static readonly AudioClip Select = new("select");
    public static readonly AudioClip Buzzer = new("buzzer");
    public static readonly AudioClip Shovel = new("shovel");
    public static readonly AudioClip Win = new("win");
    public static readonly AudioClip Loss = new("loss");
    public static readonly AudioClip Transition = new("transition");
    public static readonly AudioClip EpicAction = new("epic_action");
    public static readonly AudioClip Explosion = new("explosion");
    public static readonly AudioClip PickUp = new("pick_up");
    public static readonly AudioClip ZombieBite = new("zombie_bite");
    /// <summary>
    /// The two music clips have their keys in SoundBook.Music; those above have theirs in
    /// SoundBook.Effects.
    /// </summary>
    public static readonly AudioClip MenuMusic = new("music_menu");
    public static readonly AudioClip BattleMusic = new("music_battle");
}
