/*
 * Boots a headless game for popup tests and gives two popup ids templates built from HookPopup.
 * The static constructor registers both templates, then each instance boots a game and points the
 * two records at them. Tests fetch popups by id and advance time through the helpers here.
 */
using PopupTable = PocketParty.Game.Core.Popups.Popups;
using PocketParty.Game.Core.Popups;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Popups;

/// <summary>
/// A booted game with two test popups put into the table in place of the never-opened drum chain popup: one
/// destroyed on hide, one kept.
/// </summary>
public sealed class PopupGame : IDisposable
{
    public const PopupId Destroyed = PopupId.DrumChainPopup;
    public const PopupId Kept = PopupId.BalloonBurstGameplay;

    static PopupGame()
    {
        PopupTemplates.Register("Test.HookPopup", Template.Of("HookPopup", root =>
            PopupLayoutKit.Build<HookPopup>(root, new Vector2(700f, 600f), closeButton: true)));
        // Only isDestroyOnHide differs from the other template, so differing results between the
        // two ids come from that flag.
        PopupTemplates.Register("Test.KeptHookPopup", Template.Of("KeptHookPopup", root =>
            PopupLayoutKit.Build<HookPopup>(root, new Vector2(700f, 600f), closeButton: true).Popup.isDestroyOnHide = false));
    }

    public PopupGame()
    {
        Game = new HeadlessGame();
        Point(Destroyed, "Test.HookPopup");
        Point(Kept, "Test.KeptHookPopup");
    }

    public HeadlessGame Game { get; }

    public UIManager Manager => UIManager.Instance ?? throw new InvalidOperationException("no UIManager after boot");

    public HookPopup Get(PopupId id) => Manager.GetPopup<HookPopup>(id) ?? throw new InvalidOperationException($"no popup {id}");

    /// <summary>
    /// Changes the table's record in place. Call it before the first Get of that id, since an
    /// already cached popup is handed out unchanged.
    /// </summary>
    public static void Point(PopupId id, string template)
    {
        var record = PopupTable.Table.GetResourceData(id) ?? throw new InvalidOperationException($"no record {id}");
        record.basePopupPrefab = template;
    }

    public void Seconds(float s) => Game.RunSeconds(s);

    public void Dispose() => Game.Dispose();
}
