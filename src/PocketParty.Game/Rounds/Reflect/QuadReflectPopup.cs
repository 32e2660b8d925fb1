using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Reflect;

/// <summary>PoleClimb's four frames: frame i shows climber i's camera, frames without a climber show the logo.</summary>
public sealed class QuadReflectPopup : BasePopup
{
    public List<PlayerReflectFrame> playerReflectFrames = [];
    public List<Material>? mats;

    public override void InitData()
    {
        base.InitData();
        mats = data as List<Material>;
    }

    public override void Init()
    {
        base.Init();
        for (var i = 0; i < playerReflectFrames.Count; i++)
        {
            if (mats is not null && i < mats.Count)
            {
                playerReflectFrames[i].Init(mats[i]);
            }
            else
            {
                playerReflectFrames[i].ShowLogo();
            }
        }
    }
}
