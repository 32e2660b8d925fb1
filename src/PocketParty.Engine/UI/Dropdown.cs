/*
 * Keeps a chosen index into Options and mirrors it in the caption text and picture. A click runs
 * Show, which builds a temporary canvas holding a blocker, a scrolling panel and one button per
 * option. A row's button goes through Choose, which closes the list and then assigns Value; the
 * blocker only calls Hide. Index changes made through Value or SetValueWithoutNotify meet in Set,
 * which clamps, refreshes the caption and decides whether to raise the event.
 */
using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// Shows the chosen option; a tap opens the list of options over everything else, a tap on an option chooses it
/// and a tap anywhere outside closes the list unchanged.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private Canvas? list;

    public List<DropdownOption> Options { get; } = [];

    public SceneEvent<int> OnValueChanged { get; } = new();

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>Height of one row of the open list, canvas units.</summary>
    public float ItemHeight { get; set; } = 120f;

    public int MaxVisibleItems { get; set; } = 6;

    public Color ListColor { get; set; } = Color.White;

    public Color ItemTextColor { get; set; } = new(0.2f, 0.22f, 0.3f);

    public Color SelectedItemColor { get; set; } = new(1f, 0.85f, 0.35f);

    public float ItemFontSize { get; set; } = 44f;

    /// <summary>
    /// The liveness check makes a list canvas destroyed elsewhere count as closed, so Show can
    /// build a new one.
    /// </summary>
    public bool IsExpanded => list is { IsAlive: true };

    /// <summary>The open list's option buttons, in order (empty while closed); tests tap them.</summary>
    public List<Button> Items { get; } = [];

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>
    /// Clamps and redraws like Value, but raises no event, for code that mirrors a state it already
    /// knows.
    /// </summary>
    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts)
        {
            Options.Add(new DropdownOption(t));
        }

        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index to 0 and blanks the caption without raising OnValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>
    /// Call this after editing Options directly, since the list itself does not update the caption.
    /// An index outside the options gives an empty text and switches the caption picture off.
    /// </summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Value = option?.Text ?? string.Empty;
        }

        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Show();
        }
    }

    /// <summary>Opens the list under the dropdown (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
        {
            return;
        }

        var root = GetComponentInParent<Canvas>();
        // Sorted 1000 above the parent canvas, or above 0 without one, so the list covers the
        // control that opened it.
        var order = (root?.SortingOrder ?? 0) + 1000;
        list = UiObjects.CreateCanvas("Dropdown List", order);
        var scale = list.ScaleFactor;
        var screen = EngineContext.Current.Screen;

        // A full-screen blocker: a tap outside the list closes it.
        var blocker = UiObjects.CreateChild(list, "Blocker");
        blocker.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.25f);
        var blockerButton = blocker.GameObject.AddComponent<Button>();
        // The blocker must keep its full size while pressed, hence no squash.
        blockerButton.PressedScale = 1f;
        blockerButton.TintTransition = false;
        blockerButton.OnClick.AddListener(Hide);

        var own = RectTransform.ScreenRect;
        // With 10 options, a limit of 6 and rows of 120, the panel is 6 * 120 + 24 = 744 high; the
        // 24 is the viewport's 12 margin at top and bottom.
        var visible = Math.Min(Options.Count, Math.Max(1, MaxVisibleItems));
        var height = (visible * ItemHeight) + 24f;
        var width = own.Width / scale;
        var left = own.X / scale;
        // Screen pixels run downwards, while the panel is placed by its top edge measured up from
        // the bottom in canvas units. At scale 1, a dropdown from 1120 to 1220 on a 1920 high
        // screen has 700 below it; a 744 list does not fit, so its top goes to 800 + 744 = 1544.
        var topBelow = (screen.Height - own.YMax) / scale;
        var top = topBelow - height >= 0f ? topBelow : (screen.Height - own.Y) / scale + height;
        // Keeps the panel's top on the canvas when there is too little room above as well.
        top = MathF.Min(top, list.Size.Y);

        var panel = UiObjects.CreateChild(list, "Panel").Place(new Vector2(0f, 0f), new Vector2(width, height), new Vector2(left, top), new Vector2(0f, 1f));
        var shadow = UiObjects.CreateChild(panel, "Shadow").Stretch(-30f, -30f, -20f, -40f);
        var shadowImage = shadow.GameObject.AddComponent<Image>();
        UiSprites.Sliced(shadowImage, UiSprites.SoftShadow(), 70f);
        shadowImage.Color = new Color(0f, 0f, 0f, 0.35f);
        // Lets taps on the shadow through to the blocker, so they close the list.
        shadowImage.RaycastTarget = false;
        UiSprites.Panel(panel.GameObject.AddComponent<Image>(), 36f).Color = ListColor;

        var viewport = UiObjects.CreateChild(panel, "Viewport").Stretch(0f, 0f, 12f, 12f);
        viewport.GameObject.AddComponent<RectMask>();
        // Content is as tall as all the options, not just the visible ones, which gives the scroll
        // its travel.
        var content = UiObjects.CreateChild(viewport, "Content").Place(new Vector2(0f, 1f), new Vector2(width, Options.Count * ItemHeight), Vector2.Zero);
        content.AnchorMax = new Vector2(1f, 1f);
        content.SizeDelta = new Vector2(0f, Options.Count * ItemHeight);
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;

        Items.Clear();
        for (var i = 0; i < Options.Count; i++)
        {
            // Each lambda needs its own copy: the loop variable is shared, so after the loop every
            // row would otherwise choose Options.Count.
            var index = i;
            var row = UiObjects.CreateChild(content, "Item " + i).Place(new Vector2(0f, 1f), new Vector2(0f, ItemHeight), new Vector2(0f, -i * ItemHeight), new Vector2(0f, 1f));
            row.AnchorMax = new Vector2(1f, 1f);
            // Leaves 12 free at each side and a gap of 8 between rows, half of it above each row.
            row.SizeDelta = new Vector2(-24f, ItemHeight - 8f);
            row.AnchoredPosition = new Vector2(12f, (-i * ItemHeight) - 4f);
            var bg = UiSprites.Panel(row.GameObject.AddComponent<Image>(), 28f);
            bg.Color = i == value ? SelectedItemColor : new Color(1f, 1f, 1f, 0f);
            var button = row.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => Choose(index));
            Items.Add(button);

            var textLeft = 28f;
            var option = Options[i];
            if (option.Image is not null)
            {
                var icon = UiObjects.CreateChild(row, "Image").Place(new Vector2(0f, 0.5f), new Vector2(ItemHeight * 0.8f, ItemHeight * 0.6f), new Vector2(24f, 0f), new Vector2(0f, 0.5f));
                var img = icon.GameObject.AddComponent<Image>();
                img.Sprite = option.Image;
                img.PreserveAspect = true;
                img.RaycastTarget = false;
                // Moves the label past the picture: with rows of 120 it starts at 28 + 96 + 16 =
                // 140.
                textLeft += (ItemHeight * 0.8f) + 16f;
            }

            var label = UiObjects.CreateChild(row, "Text").Stretch(textLeft, 20f, 0f, 0f);
            var text = label.GameObject.AddComponent<Text>();
            text.Value = option.Text;
            text.FontSize = ItemFontSize;
            text.Color = ItemTextColor;
            text.Alignment = TextAnchor.MiddleLeft;
            text.RaycastTarget = false;
            text.Wrap = false;
            text.BestFit = true;
            text.MinSize = ItemFontSize * 0.5f;
        }
    }

    /// <summary>
    /// Can be called when nothing is open. The list lives on its own canvas, so disabling or
    /// destroying the dropdown has to come through here to remove it.
    /// </summary>
    public void Hide()
    {
        if (list is not null)
        {
            GameObject.Destroy(list.GameObject);
            list = null;
        }

        Items.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnDestroy() => Hide();

    private void Choose(int index)
    {
        // Closes first, so listeners of OnValueChanged find the dropdown already collapsed.
        // Choosing the current option closes the list without an event.
        Hide();
        Value = index;
    }

    private void Set(int v, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; with none the index is 0. The change
        // is judged after clamping, so an out-of-range request that lands on the current index
        // raises nothing.
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        var changed = clamped != value;
        value = clamped;
        RefreshShownValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
