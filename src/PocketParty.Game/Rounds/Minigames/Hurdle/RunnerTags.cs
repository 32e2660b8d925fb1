using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.Reflect;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// The slot tags over the runners' heads ("P1 Q" for a human, "BOT" for a bot). When the race is shown through the
/// split-screen popup, each half gets its own tags, placed from the picture's camera and turned with the picture;
/// otherwise they go on a canvas of their own under the popups. A runner's tag goes when the runner is out.
/// </summary>
public static class RunnerTags
{
    public const float HeadHeight = 2.3f;
    public const float PillHeight = 64f;

    // The split view's camera is rolled a quarter turn, so "up" in its picture points along the strip's width.
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    /// <summary>Makes a tag for every runner of the round.</summary>
    public static void ForRound(HurdleController round)
    {
        if (SplitView(round, out var popup, out var reflectCam))
        {
            MakeAll(round, popup.leftReflect!.RectTransform, reflectCam, QuarterTurn);
            MakeAll(round, popup.rightReflect!.RectTransform, reflectCam, QuarterTurn);
            return;
        }

        if (round.mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("RunnerTags", -10);
        MakeAll(round, UiObjects.RectOf(canvas.GameObject), round.mainCam, Quaternion.Identity);
    }

    /// <summary>Takes the round's tags off the split-view popup, which is kept for the next round.</summary>
    public static void ClearSplitView()
    {
        if (UIManager.Instance is not { } ui || !ui.IsHasPopup(PopupId.HurdleReflectPopup, out HurdleReflectPopup? popup) || popup is null)
        {
            return;
        }

        var found = new List<SlotTag>();
        popup.GetComponentsInChildren(found, includeInactive: true);
        foreach (var tag in found)
        {
            GameObject.Destroy(tag.GameObject);
        }
    }

    private static bool SplitView(HurdleController round, out HurdleReflectPopup popup, out Camera reflectCam)
    {
        popup = null!;
        reflectCam = null!;
        if (UIManager.Instance is not { } ui || !ui.IsHasPopup(PopupId.HurdleReflectPopup, out HurdleReflectPopup? shown) || shown is null
            || shown.leftReflect is not { IsAlive: true } || shown.rightReflect is not { IsAlive: true }
            || round.reflectSurface is not { reflectCameras.Count: > 0 } surface || surface.reflectCameras[0] is not { IsAlive: true } c)
        {
            return false;
        }

        popup = shown;
        reflectCam = c;
        return true;
    }

    private static void MakeAll(HurdleController round, RectTransform parent, Camera cam, Quaternion turn)
    {
        foreach (var tag in SlotTag.OverHeads(round.spawned, parent, cam, PillHeight, HeadHeight, SlotTag.ButtonKeys))
        {
            var runner = round.Find(tag.Slot)!.player;
            tag.Turn(turn).GoneWhen(() => runner.IsDead);
        }
    }
}
