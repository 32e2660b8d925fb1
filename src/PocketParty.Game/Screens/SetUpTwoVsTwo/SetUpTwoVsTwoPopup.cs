using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.SetUpTwoVsTwo;

/// <summary>
/// The team setup of a two-against-two round with two humans and two bots: both teams side by side, each
/// participant a model in a frame. Dragging a model onto another frame swaps the two participants, and across
/// the teams it swaps them between the teams of the game manager's setting. One finger drags at a time: the
/// finger that picked a model up is the only one that moves, swaps or drops it.
/// </summary>
public sealed class SetUpTwoVsTwoPopup : BasePopup
{
    /// <summary>The pointer id used when a caller drags without naming a finger.</summary>
    public const int AnyPointer = -1;

    public TeamShowCase? team1ShowCase;
    public TeamShowCase? team2ShowCase;
    public TwoVersusTwoSetting? twoVersusTwoSetting;
    public ModelDragZone? pickingUpModel;
    public FramePlayer? pickingUpModelFrameParent;

    private int pickingPointerId = AnyPointer;

    public bool IsPickingUp => pickingUpModel is not null;

    /// <summary>The finger holding the model; <see cref="AnyPointer"/> when none or when it was picked up by code.</summary>
    public int PickingPointerId => pickingPointerId;

    public override void InitData()
    {
        base.InitData();
        twoVersusTwoSetting = data as TwoVersusTwoSetting;
        if (twoVersusTwoSetting is null)
        {
            Log.Warning("The team setup opened without a two-against-two setting; swaps change no team.");
        }
    }

    public override void Init()
    {
        base.Init();
        pickingUpModel = null;
        pickingUpModelFrameParent = null;
        pickingPointerId = AnyPointer;
        if (twoVersusTwoSetting is { } setting)
        {
            team1ShowCase?.Init(setting.team1);
            team2ShowCase?.Init(setting.team2);
        }
    }

    /// <summary>Lifts the model of <paramref name="frame"/>; nothing happens while another model is held.</summary>
    public void PickUpModel(FramePlayer frame, int pointerId = AnyPointer)
    {
        if (IsPickingUp || frame.modelDragZone is not { } zone)
        {
            return;
        }

        pickingUpModel = zone;
        pickingUpModelFrameParent = frame;
        pickingPointerId = pointerId;
        frame.BringToFront();
        zone.PickUpModel();
    }

    /// <summary>Moves the held model by a pointer movement in window pixels (Y down).</summary>
    public void MovePickingModel(float x, float y, int pointerId = AnyPointer)
    {
        if (pickingUpModel is not { } zone || !IsHoldingFinger(pointerId))
        {
            return;
        }

        var scale = UIManager.Instance?.CanvasScaleFactor ?? 1f;
        if (scale <= 0f)
        {
            scale = 1f;
        }

        zone.Move(x / scale, -y / scale);
    }

    /// <summary>Puts the held model down in the frame it now belongs to.</summary>
    public void DropModel(int pointerId = AnyPointer)
    {
        if (pickingUpModel is not { } zone || !IsHoldingFinger(pointerId))
        {
            return;
        }

        zone.DropModel();
        pickingUpModel = null;
        pickingUpModelFrameParent = null;
        pickingPointerId = AnyPointer;
    }

    /// <summary>The held finger entered <paramref name="frame"/>: a swap, unless the frame holds the held model.</summary>
    public void OnFrameEntered(FramePlayer frame, int pointerId = AnyPointer)
    {
        if (!IsPickingUp || !IsHoldingFinger(pointerId) || frame.modelDragZone == pickingUpModel)
        {
            return;
        }

        Swap(frame);
    }

    /// <summary>
    /// The held participant and the one in <paramref name="newFrame"/> change frames (and teams when the frames
    /// belong to different teams); each frame's label then names the participant now standing in it.
    /// </summary>
    public void Swap(FramePlayer newFrame)
    {
        if (pickingUpModel is not { } held || pickingUpModelFrameParent is not { } from || newFrame == from)
        {
            return;
        }

        newFrame.modelDragZone?.SetNewParentFrame(from, isResetPos: true);
        held.SetNewParentFrame(newFrame, isResetPos: false);
        if (twoVersusTwoSetting is { } setting && from.playerInfor is { } a && newFrame.playerInfor is { } b)
        {
            SwapPlayerBetweenTeams(setting, a, b);
        }

        (from.playerInfor, newFrame.playerInfor) = (newFrame.playerInfor, from.playerInfor);
        from.RefreshLabel();
        newFrame.RefreshLabel();
        pickingUpModelFrameParent = newFrame;
        newFrame.BringToFront();
    }

    /// <summary>
    /// Moves <paramref name="a"/> (the dragged participant) and <paramref name="b"/> across the teams when they are
    /// on different teams; each goes to the end of its new team. The game manager then holds this setting.
    /// </summary>
    public static void SwapPlayerBetweenTeams(TwoVersusTwoSetting setting, PlayerData a, PlayerData b)
    {
        var team1 = setting.team1;
        var team2 = setting.team2;
        if (team1 is not null && team2 is not null)
        {
            if (team1.Contains(a) && !team1.Contains(b))
            {
                team1.Remove(a);
                team2.Remove(b);
                team1.Add(b);
                team2.Add(a);
            }
            else if (team1.Contains(b) && !team1.Contains(a))
            {
                team2.Remove(a);
                team1.Remove(b);
                team2.Add(b);
                team1.Add(a);
            }
        }

        GameManager.Instance?.UpdateTwoVsTwoSetting(setting);
    }

    private bool IsHoldingFinger(int pointerId) =>
        pointerId == AnyPointer || pickingPointerId == AnyPointer || pointerId == pickingPointerId;
}
