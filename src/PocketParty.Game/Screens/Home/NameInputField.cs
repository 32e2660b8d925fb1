/*
 * Carries the showing slot's name between PlayerEquipment and an input field. Init loads it when
 * the home screen shows or the slot changes, typing is mirrored into the text, and the end of an
 * edit stores it.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Screens.Home;

/// <summary>The showing slot's name under the home model: typed in place, saved when the edit ends.</summary>
public sealed class NameInputField : Behaviour
{
    public Text? parentText;
    public InputField? inputField;

    /// <summary>
    /// Held in fields so that OnDisable removes the very delegates that OnEnable added.
    /// </summary>
    private readonly Action<string> onValueChanged;
    private readonly Action<string> onEndEdit;

    public NameInputField()
    {
        onValueChanged = OnValueChangedListener;
        onEndEdit = OnEndEditListener;
    }

    protected override void OnEnable()
    {
        // The field must be assigned by the time this runs; a null one is skipped and not hooked
        // up later.
        inputField?.OnValueChanged.AddListener(onValueChanged);
        inputField?.OnEndEdit.AddListener(onEndEdit);
    }

    protected override void OnDisable()
    {
        inputField?.OnValueChanged.RemoveListener(onValueChanged);
        inputField?.OnEndEdit.RemoveListener(onEndEdit);
    }

    public void Init()
    {
        var name = PlayerEquipment.GetShowingName();
        // Loading must not count as typing, so the change event is bypassed and the text is set
        // directly below.
        inputField?.SetTextWithoutNotify(name);
        if (parentText is not null)
        {
            parentText.Value = name;
        }
    }

    /// <summary>Keeps the name level while the model under it turns.</summary>
    public void FaceUp() => Transform.Rotation = Quaternion.Identity;

    public void OnValueChangedListener(string text)
    {
        if (parentText is not null)
        {
            parentText.Value = text;
        }
    }

    public void OnEndEditListener(string text) => PlayerEquipment.SetName(text);
}
