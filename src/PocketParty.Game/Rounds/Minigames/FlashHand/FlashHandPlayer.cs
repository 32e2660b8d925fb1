using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// A player at the coin table. A tap slaps the player's button: on a coin at rest it claims the coin's value, on
/// a spinning coin it stuns the player, whose taps are ignored until the stun has passed.
/// </summary>
public sealed class FlashHandPlayer : BasePlayer
{
    public string idle = CharacterClips.Idle;
    public string stun = CharacterClips.Stun;
    public string press = CharacterClips.Press;
    public bool isBot;
    public float timeStun = 3f;
    public bool isStun;

    /// <summary>Length of the slap; the stun starts (or the player settles) when it is over.</summary>
    public float pressDuration = 0.6f;

    private float pressLeft;
    private float stunLeft;

    public FlashHandController? FlashHandController => GameplayController.Instance as FlashHandController;

    /// <summary>Whether the slap is still playing.</summary>
    public bool IsPressing => pressLeft > 0f;

    public override void Init(Vector3 _pos, Quaternion _rot, Transform? _parent)
    {
        base.Init(_pos, _rot, _parent);
        CharacterAnimator?.PlayAnimation(idle, null);
        var clip = CharacterClips.Get(press);
        if (clip.Length > 0f)
        {
            pressDuration = clip.Length;
        }
    }

    /// <summary>The player's one action, from a tap zone or a bot's tree.</summary>
    public void TapHand()
    {
        var round = FlashHandController;
        if (isStun || round is null || round.State != FlashHandGameState.Playing)
        {
            return;
        }

        CharacterAnimator?.PlayAnimation(press, null);
        pressLeft = pressDuration;
        stunLeft = 0f;
        round.PressButton(this);
        isStun = round.Slap(this);
    }

    protected override void Update()
    {
        if (pressLeft > 0f)
        {
            pressLeft -= Time.DeltaTime;
            if (pressLeft <= 0f)
            {
                pressLeft = 0f;
                if (isStun)
                {
                    BeginStun();
                }
                else
                {
                    Idle();
                }
            }

            return;
        }

        if (stunLeft > 0f)
        {
            stunLeft -= Time.DeltaTime;
            if (stunLeft <= 0f)
            {
                stunLeft = 0f;
                Idle();
                isStun = false;
            }
        }
    }

    private void BeginStun()
    {
        PlayAnimation(stun, 0.2f);
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Stun);
        }

        stunLeft = timeStun;
    }

    private void Idle()
    {
        PlayAnimation(idle, 0.2f);
        ChangeEmotion(isBot ? EmotionId.Npc : EmotionId.Default);
    }
}
