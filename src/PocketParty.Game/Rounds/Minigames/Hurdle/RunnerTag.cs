using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// A little pill floating over a runner's head: "P1 · Q" in the slot colour for a human (who it is and which key
/// jumps), "BOT" for a bot, so four people leaning over one screen find their runner at once. Gone when the
/// runner is.
/// </summary>
public sealed class RunnerTag : Behaviour
{
    public const float HeadHeight = 2.3f;

    public Transform? target;
    public Camera? cam;

    private RectTransform? rect;

    /// <summary>Makes a tag for every runner of the round on a canvas of its own, under the popups.</summary>
    public static void ForRound(HurdleController round)
    {
        if (round.mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("RunnerTags", -10);
        var humans = 0;
        foreach (var info in round.spawned)
        {
            var color = SkinColors.GetColor(PlayerEquipment.GetColor(info.slotId));
            var label = info.isBot ? "BOT" : $"P{(int)info.slotId}  {KeyOf(humans++)}";
            Make(canvas, info.player.Transform, round.mainCam, label, info.isBot ? new Color(0.2f, 0.18f, 0.3f, 0.8f) : color);
        }
    }

    protected override void LateUpdate()
    {
        if (target is not { IsAlive: true } t || !t.GameObject.ActiveInHierarchy || cam is null || t.GetComponent<HurdlePlayer>() is { IsDead: true })
        {
            GameObject.SetActive(false);
            return;
        }

        var vp = cam.WorldToViewportPoint(t.Position + new Vector3(0f, HeadHeight, 0f));
        rect ??= UiObjects.RectOf(GameObject);
        var at = new Vector2(vp.X, vp.Y);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
    }

    private static string KeyOf(int humanIndex) => ControlKeys.ButtonKey(humanIndex) is { } k ? ControlKeys.Label(k) : string.Empty;

    private static void Make(Canvas canvas, Transform target, Camera cam, string label, Color color)
    {
        var rect = UiObjects.CreateChild(canvas, "Tag", new Vector2(0.5f, 0.5f), new Vector2(label.Length > 3 ? 190f : 130f, 64f), Vector2.Zero);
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
