using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Reflect;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// A little pill floating over a runner's head: "P1 · Q" in the slot colour for a human (who it is and which key
/// jumps), "BOT" for a bot, so four people leaning over one screen find their runner at once. Gone when the
/// runner is.
/// </summary>
public sealed class RunnerTag : Behaviour
{
    public const float HeadHeight = 2.3f;

    // The split view's camera is rolled a quarter turn, so "up" in its picture points along the strip's width.
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    public Transform? target;
    public Camera? cam;

    private RectTransform? rect;

    /// <summary>
    /// Makes a tag for every runner of the round. When the race is shown through the split-screen popup, each half
    /// gets its own tags, placed from the picture's camera and turned with the picture, so they sit over the heads
    /// in both copies; otherwise the tags go on a canvas of their own, under the popups, placed from the main camera.
    /// </summary>
    public static void ForRound(HurdleController round)
    {
        if (SplitView(round, out var popup, out var reflectCam))
        {
            foreach (var half in new[] { popup.leftReflect!, popup.rightReflect! })
            {
                MakeAll(round, half.RectTransform, reflectCam, QuarterTurn);
            }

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

        var found = new List<RunnerTag>();
        popup.GetComponentsInChildren(found, includeInactive: true);
        foreach (var tag in found)
        {
            GameObject.Destroy(tag.GameObject);
        }
    }

    protected override void LateUpdate()
    {
        // A runner that is out never comes back: its tag goes for good (a tag inside the kept popup would
        // otherwise outlive the scene).
        if (target is not { IsAlive: true } t || cam is not { IsAlive: true } || t.GetComponent<HurdlePlayer>() is { IsDead: true })
        {
            GameObject.Destroy(GameObject);
            return;
        }

        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var vp = cam.WorldToViewportPoint(t.Position + new Vector3(0f, HeadHeight, 0f));
        rect ??= UiObjects.RectOf(GameObject);
        var at = new Vector2(vp.X, vp.Y);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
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
        var humans = 0;
        foreach (var info in round.spawned)
        {
            var color = SkinColors.GetColor(PlayerEquipment.GetColor(info.slotId));
            var label = info.isBot ? "BOT" : $"P{(int)info.slotId}  {KeyOf(humans++)}";
            Make(parent, info.player.Transform, cam, label, info.isBot ? new Color(0.2f, 0.18f, 0.3f, 0.8f) : color, turn);
        }
    }

    private static string KeyOf(int humanIndex) => ControlKeys.ButtonKey(humanIndex) is { } k ? ControlKeys.Label(k) : string.Empty;

    private static void Make(RectTransform parent, Transform target, Camera cam, string label, Color color, Quaternion turn)
    {
        var rect = UiObjects.CreateChild(parent, "Tag", new Vector2(0.5f, 0.5f), new Vector2(label.Length > 3 ? 190f : 130f, 64f), Vector2.Zero);
        rect.Transform.LocalRotation = turn;
        var pill = rect.GameObject.AddComponent<Image>();
        UiSprites.Pill(pill, 64f);
        pill.Color = color;
        pill.RaycastTarget = false;
        var text = UiObjects.CreateChild(rect, "Label").GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 40f;
        text.Color = Color.White;
        text.ShadowOffset = new Vector2(0f, -3f);
        text.RaycastTarget = false;
        var tag = rect.GameObject.AddComponent<RunnerTag>();
        tag.target = target;
        tag.cam = cam;
    }
}
