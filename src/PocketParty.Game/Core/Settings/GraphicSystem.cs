using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Settings;

/// <summary>Applies the graphics preset: the quality level and the frame rate the window aims for.</summary>
public sealed class GraphicSystem : Singleton<GraphicSystem>
{
    public const int LowFrameRate = 30;
    public const int HighFrameRate = 60;

    protected override void OnEnable() => ChangeGraphicPreset(UserDataManager.CurrentGraphicPreset);

    public void ChangeGraphicPreset(GraphicPreset graphicPreset)
    {
        UserDataManager.CurrentGraphicPreset = graphicPreset;
        var screen = EngineContext.Current.Screen;
        // Quality levels run from 0, presets from 1; a preset with no level (None) leaves the level alone.
        screen.SetQualityLevel((int)graphicPreset - 1, true);
        switch (graphicPreset)
        {
            case GraphicPreset.Low:
                screen.TargetFrameRate = LowFrameRate;
                break;
            case GraphicPreset.High:
                screen.TargetFrameRate = HighFrameRate;
                break;
        }

        Log.Info("<color=yellow>Quality setting now:</color> " + graphicPreset + ", <color=yellow>Target framerate:</color> " + screen.TargetFrameRate);
    }
}
