using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>One player's score box: the number, framed in the player's slot colour.</summary>
public sealed class ScoreFrame : Behaviour
{
    public Text? scoreText;
    public Image? borderImage;

    /// <summary>Back to 0, framed in the colour of <paramref name="colorId"/>.</summary>
    public void Init(SkinColorId colorId)
    {
        UpdateUI(0);
        if (borderImage is { IsAlive: true })
        {
            borderImage.Color = SkinColors.GetColor(colorId);
        }
    }

    public void UpdateUI(int score)
    {
        if (scoreText is { IsAlive: true })
        {
            scoreText.Value = NumberText.Of(score);
        }
    }

    /// <summary>What the box shows now (for tests and the round's own checks).</summary>
    public string Shown => scoreText?.Value ?? string.Empty;
}
