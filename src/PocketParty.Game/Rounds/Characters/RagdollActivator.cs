using PocketParty.Engine.Animation;
using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Switches a character between its animated body and the rig's ragdoll. The character's own collider (the one
/// obstacles and bullets touch) is off while the limbs fall, so a knocked-out figure cannot be hit again.
/// </summary>
public sealed class RagdollActivator : Behaviour
{
    public Animator? animator;
    public Ragdoll? ragdoll;
    public Collider? mainCollider;

    public bool IsActive => Ragdoll?.IsActive ?? false;

    private Ragdoll? Ragdoll => ragdoll is { IsAlive: true } ? ragdoll : ragdoll = GetComponent<Ragdoll>();

    /// <summary>Fills the fields from the character's own object.</summary>
    public void Load()
    {
        animator = GetComponent<Animator>();
        ragdoll = GetComponent<Ragdoll>();
        mainCollider = GetComponent<Collider>();
    }

    public void ActivateRagdoll(bool _activate)
    {
        var rd = Ragdoll;
        if (rd is null)
        {
            Log.Warning($"{GameObject.Name} has no ragdoll to switch.");
        }
        else
        {
            // The ragdoll puts the animator to its bind pose and off, and back on when it is switched off.
            rd.SetActive(_activate);
        }

        if (mainCollider is { IsAlive: true } col)
        {
            col.Enabled = !_activate;
        }
    }

    /// <summary>Pushes every limb, never the character's root.</summary>
    public void AddForceToRagdoll(Vector3 force, ForceMode mode) => Ragdoll?.AddForce(force, mode);
}
