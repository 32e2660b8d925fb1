using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// The race camera. During the wind-up it looks at the line of planes and their owners; at take-off it turns once,
/// slowly, to look down the course, and from then on it follows the plane farthest ahead. Once the race is over it
/// stays where it is.
/// </summary>
public sealed class CameraWindUpController : Behaviour
{
    public Vector3 offset = new(0f, 0f, -9f);
    public float currSmoothSpeed = 5f;
    public float startSmoothSpeed = 2f;
    public Vector3 newRotationMove = new(24f, 0f, 0f);
    public Vector3 newPosMove = new(0f, 6.5f, 0f);
    public float smoothSpeed = 5f;
    public float targetZ;
    public Vector3 targetPos;
    public bool isSetUpFinish = true;

    private readonly Action turned;

    public CameraWindUpController() => turned = () => smoothSpeed = currSmoothSpeed;

    /// <summary>Seconds the turn at take-off takes.</summary>
    public const float TurnSeconds = 2f;

    protected override void LateUpdate()
    {
        if (GameplayController.Instance is not WindUpRaceController { State: WindUpRaceState.Playing, isPlaneFly: true } round)
        {
            return;
        }

        if (isSetUpFinish)
        {
            smoothSpeed = startSmoothSpeed;
            Transform.TweenRotate(newRotationMove, TurnSeconds).SetLink(GameObject).OnComplete(turned);
            isSetUpFinish = false;
        }

        targetZ = round.PlaneFarthest().Z + offset.Z;
        targetPos = new Vector3(newPosMove.X + offset.X, newPosMove.Y + offset.Y, targetZ);
        Transform.Position = Vector3.Lerp(Transform.Position, targetPos, Mathx.Clamp01(Time.DeltaTime * smoothSpeed));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.KillTweens();
    }
}
