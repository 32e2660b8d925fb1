using PocketParty.Engine.Localization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;

namespace PocketParty.Game.Screens.Tutorial;

/// <summary>One how-to-play page: the step's picture and its description in the current language.</summary>
public sealed class ItemTutorialStep : Behaviour
{
    public Image? illustrationImage;
    public Text? descriptionText;

    /// <summary>The picture's key, for the drawing code that paints it.</summary>
    public string IllustrationKey { get; private set; } = string.Empty;

    public void Init(TutorialStepData step)
    {
        IllustrationKey = step.illustration;
        if (illustrationImage is not null)
        {
            illustrationImage.Sprite = TutorialIllustrations.Get(step.illustration);
        }

        if (descriptionText is not null)
        {
            descriptionText.Value = Localizer.GetTranslation(step.localizedDes);
        }
    }
}
