namespace PocketParty.Game.Services.Analytics;

/// <summary>Tracking consent: on this platform there is no prompt, so it only switches the attribution object on.</summary>
public sealed class ATT : Behaviour
{
    /// <summary>The object that carries the attribution SDK; made inactive so nothing reports before consent.</summary>
    public GameObject? attributionObj;

    protected override void Start()
    {
        if (attributionObj is not null && attributionObj.IsAlive)
        {
            attributionObj.SetActive(true);
        }
    }
}
