namespace PocketParty.Game.Core.Framework;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class KeepObject : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
