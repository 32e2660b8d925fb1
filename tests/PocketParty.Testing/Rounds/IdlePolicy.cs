namespace PocketParty.Testing.Rounds;

/// <summary>Never touches a key: the human who put the phone down.</summary>
public sealed class IdlePolicy : HumanPolicy
{
    public override void Step(HumanControls me)
    {
    }
}
