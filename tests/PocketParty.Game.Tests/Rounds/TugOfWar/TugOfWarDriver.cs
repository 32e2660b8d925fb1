using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Game.Tests.Flow;
using PocketParty.Game.Tests.Screens;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>
/// Tugs of war through the real game flow: into the round by one of the two-against-two roads (tile, count, bot
/// question, team setup with its drag), then played by the shared round driver with a policy per human.
/// </summary>
public sealed class TugOfWarDriver(HeadlessGame game, int seed = 1)
{
    public RoundDriver Kit { get; } = new(game, seed);

    public static TugOfWarController? Round => Game.Rounds.GameplayController.Instance as TugOfWarController;

    /// <summary>"H" a person's pace, "F" ten taps a second, "S" three, "R" at random, anything else idle; one letter per control.</summary>
    public static HumanPolicy[] Policies(string letters) => letters.Select(c => c switch
    {
        'H' => new TugOfWarPolicy(TugOfWarPolicy.Style.Human),
        'F' => new TugOfWarPolicy(TugOfWarPolicy.Style.Fast),
        'S' => new TugOfWarPolicy(TugOfWarPolicy.Style.Slow),
        'R' => new TugOfWarPolicy(TugOfWarPolicy.Style.Random),
        _ => (HumanPolicy)new IdlePolicy(),
    }).ToArray();

    /// <summary>From the home screen through the game list, the player count, the bot question and the team setup.</summary>
    public void Enter(TwoVsTwoRoadCase road)
    {
        ScreenTestKit.ToHome(game);
        AllMinigameProgress.SetShownTutorial(MinigameId.TugOfWar, true);
        TwoVsTwoRoad.Enter(game, MinigameId.TugOfWar, road);
        Kit.WaitForRound();
    }

    /// <summary>Plays until the result shows, each human by its policy.</summary>
    public RoundResult PlayToEnd(HumanPolicy[] humans, float maxSeconds = 180f) => Kit.PlayToEnd(humans, maxSeconds);
}
