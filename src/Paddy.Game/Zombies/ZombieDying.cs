using Paddy.Engine;

namespace Paddy.Game;

/// <summary>What both kinds of zombie do when their hit points are gone.</summary>
static class ZombieDying
{
    /// <summary>Its collider off (no further contacts: no more hits by shots, mines or the roller) and the "Death" trigger set.</summary>
    public static void Begin(BoxCollider zombieCollider, Animator animator)
    {
        zombieCollider.Enabled = false;
        animator.SetTrigger(AnimatorHashString.death);
    }
}
