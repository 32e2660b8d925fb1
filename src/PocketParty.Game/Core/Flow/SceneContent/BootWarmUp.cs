using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Flow.SceneContent;

/// <summary>
/// Work done once at start-up, before the first frame, that the first frames would otherwise pay for: reading the
/// data tables and preparing the first screen's drawing (its texts are rasterized here). Keeps the first frame of
/// the fake load short.
/// </summary>
public static class BootWarmUp
{
    public static void Run(EngineContext context)
    {
        _ = GameConfig.StartCountDown;
        _ = Minigames.GetResourceDataList();
        _ = Scenes.GetResourceDataList();
        _ = Skins.GetResourceDataList();
        _ = SkinColors.GetResourceDataList();
        _ = Emotions.GetResourceDataList();
        _ = DailyRewards.AllDailyRewards;
        _ = Languages.GetResourceDataList();
        _ = Engine.Localization.Localizer.HasTerm("Loading");
        _ = Profile.ShopProgress.IsRemovedForceAds;
        _ = Scenes.GetResourceData(SceneId.MainHome);
        UiSystem.Find(context)?.BuildDrawList();
    }
}
