namespace PocketParty.Game.Services.Host;

/// <summary>Keeps the service host alive across scene loads, so its services live for the whole run.</summary>
public sealed class BX_KeepObjects : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
