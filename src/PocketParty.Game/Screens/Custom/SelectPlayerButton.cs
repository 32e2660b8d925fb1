/*
 * Shows one player slot as a button and lets a tap choose that slot for editing. Init takes the
 * slot record and paints the frame, colour and label; later the slot event refreshes the frame and
 * the colour event refreshes the fill. Both refreshes read current values, the frame from
 * UserDataManager and the colour from the kept record, so event payloads are ignored.
 */
using System.Globalization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Custom;

/// <summary>
/// A slot's button ("1P".."4P") in the slot's colour, framed while it is the slot being edited; a tap makes it
/// the one being edited. It keeps the saved slot record itself, so a colour swapped in from another slot shows
/// as soon as the colour event arrives.
/// </summary>
public sealed class SelectPlayerButton : BaseButton
{
    public Image? showingBoxImage;
    public Image? colorImage;
    public Image? colorImageOutline;
    public Color showingOutlineColor = Color.White;
    public Color notShowingOutlineColor = new(0.2f, 0.15f, 0.45f, 0.6f);
    public Text? playerText;
    public TextOutline? playerTextOutline1;
    public TextOutline? playerTextOutline2;
    /// <summary>
    /// Held by reference and re-read on each colour event; a copy would go on showing the colour
    /// the slot had at Init.
    /// </summary>
    public SlotEquipment? data;
    public Color color = Color.White;
    public bool isShowing;

    /// <summary>
    /// True while the two handlers are on the bus; it stops double subscription and lets OnDisable
    /// remove only what was added.
    /// </summary>
    private bool listening;

    public void Init(SlotEquipment slot)
    {
        data = slot;
        UpdateShowing();
        UpdateColor();
        if (playerText is not null)
        {
            // The label is the numeric value of the slot id, so an id of 1 reads "1P"; renumbering
            // the enum would change the labels.
            playerText.Value = string.Format(CultureInfo.InvariantCulture, "{0}P", (int)slot.slotId);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!listening)
        {
            EventDispatcher.Instance.AddListener(EventName.OnChangeShowingPlayerSlot, OnChangeShowingPlayerSlot, 0);
            EventDispatcher.Instance.AddListener(EventName.OnChangeShowingColor, OnChangeShowingColor, 0);
            listening = true;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (listening)
        {
            EventDispatcher.Instance.RemoveListener(EventName.OnChangeShowingPlayerSlot, OnChangeShowingPlayerSlot);
            EventDispatcher.Instance.RemoveListener(EventName.OnChangeShowingColor, OnChangeShowingColor);
            listening = false;
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (data is not null)
        {
            // Only the shared choice is written here. The frame is redrawn by UpdateShowing when
            // the slot event arrives, which also lets the previously framed button drop its frame.
            UserDataManager.ShowingPlayerSlot = data.slotId;
        }
    }

    private void OnChangeShowingPlayerSlot(EventName key, object? payload) => UpdateShowing();

    private void OnChangeShowingColor(EventName key, object? payload) => UpdateColor();

    private void UpdateShowing()
    {
        // Events can arrive between OnEnable and Init, when there is no slot to compare yet.
        if (data is null)
        {
            return;
        }

        isShowing = data.slotId == UserDataManager.ShowingPlayerSlot;
        showingBoxImage?.GameObject.SetActive(isShowing);
        if (colorImageOutline is not null)
        {
            colorImageOutline.Color = isShowing ? showingOutlineColor : notShowingOutlineColor;
        }
    }

    private void UpdateColor()
    {
        if (data is null)
        {
            return;
        }

        // Looked up again on every colour event, whichever slot caused it, because one change can
        // alter the colours of two slots.
        color = SkinColors.GetColor(data.colorId);
        if (colorImage is not null)
        {
            colorImage.Color = color;
        }
    }
}
