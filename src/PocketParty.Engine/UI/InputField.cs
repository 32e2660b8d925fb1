using PocketParty.Engine.Core;
using PocketParty.Engine.Input;

namespace PocketParty.Engine.UI;

/// <summary>
/// A one-line text entry: a tap focuses it, typed text is added (up to the character limit), Backspace removes the
/// last character, Enter or a tap elsewhere ends the edit, Escape ends it too. The placeholder shows while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = string.Empty;
    private string shown = string.Empty;
    private string shownWithCaret = "|";
    private bool focused;
    private int focusFrame = -1;

    public SceneEvent<string> OnValueChanged { get; } = new();

    public SceneEvent<string> OnEndEdit { get; } = new();

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => focused;

    public string Value
    {
        get => text;
        set => Set(value ?? string.Empty, true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? string.Empty, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Focus();
        }
    }

    public void Focus()
    {
        focused = true;
        focusFrame = (int)EngineContext.Current.Time.FrameCount;
        Refresh();
    }

    /// <summary>Ends the edit and reports the text.</summary>
    public void EndEdit()
    {
        if (!focused)
        {
            return;
        }

        focused = false;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    protected override void Update()
    {
        base.Update();
        if (!focused)
        {
            return;
        }

        var ctx = EngineContext.Current;
        var input = ctx.Input;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }

        // A finger down anywhere else ends the edit (not in the frame the tap that focused it lands).
        if (ctx.Time.FrameCount != focusFrame)
        {
            var pointers = input.Pointers;
            for (var i = 0; i < pointers.Count; i++)
            {
                if (pointers[i].Phase == PointerPhase.Began && !RectTransform.ContainsScreenPoint(pointers[i].Position))
                {
                    EndEdit();
                    return;
                }
            }
        }

        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            Append(typed);
        }

        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            var cut = text.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(text[cut]))
            {
                cut--;
            }

            Set(text[..cut], true);
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Escape))
        {
            EndEdit();
            return;
        }

        // The caret blinks twice a second on real time.
        if (TextComponent is not null)
        {
            var on = ((int)(ctx.Time.UnscaledTime * 2f) & 1) == 0;
            TextComponent.Value = on ? shownWithCaret : shown;
        }
    }

    private void Append(string typed)
    {
        var clean = new System.Text.StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            // Line breaks and control characters have no place in a one-line field.
            if (!char.IsControl(c))
            {
                clean.Append(c);
            }
        }

        var next = text + clean;
        if (CharacterLimit > 0 && next.Length > CharacterLimit)
        {
            next = next[..CharacterLimit];
            if (char.IsHighSurrogate(next[^1]))
            {
                next = next[..^1];
            }
        }

        Set(next, true);
    }

    private void Set(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        var changed = value != text;
        text = value;
        shown = value;
        shownWithCaret = value + "|";
        Refresh();
        if (changed && notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = focused ? shownWithCaret : shown;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0 && !focused;
        }
    }

    protected override void Awake() => Refresh();
}
