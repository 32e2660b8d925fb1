using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// The bomb on its pedestal. Its face frames count the blast down: the calm face (the last frame) gives way to
/// the next-to-last and on down to the first, one a second, while the fuse hisses and sparks and the bomb swells
/// at every step; then it blows, hangs from the crane and comes back as a fresh bomb.
/// </summary>
public sealed class Bom : Behaviour
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds LastTick = new(0.1f);

    public Transform? rootTransform;
    public Transform[] eyes = [];
    public Effect? effectUnExplosion;

    /// <summary>Sparks at the fuse's tip while it burns.</summary>
    public Effect? effectFuse;

    /// <summary>The body that swells at every step of the count.</summary>
    public Transform? body;

    public AudioClip? fuseClip;

    private LoopingSoundHandle? fuse;
    private Routine? counting;

    /// <summary>Whether a countdown is burning.</summary>
    public bool IsCounting => counting is { IsRunning: true };

    /// <summary>How long a countdown burns before the blast.</summary>
    public float CountdownSeconds => Math.Max(0, eyes.Length - 2) + 0.1f;

    public void BomExplosion()
    {
        if (IsCounting)
        {
            return;
        }

        counting = StartRoutine(CountDown());
    }

    /// <summary>The relieved puff after a safe press.</summary>
    public void BomUnExplosion() => effectUnExplosion?.Play();

    /// <summary>Back on the stage, keeping where the crane set it down.</summary>
    public void SetRootTransform()
    {
        if (rootTransform is not null)
        {
            Transform.SetParent(rootTransform, true);
        }
    }

    /// <summary>A fresh bomb wears the calm face again.</summary>
    public void ResetFace()
    {
        for (var i = 0; i < eyes.Length; i++)
        {
            eyes[i].GameObject.SetActive(i == eyes.Length - 1);
        }

        if (body is not null)
        {
            body.LocalScale = Vector3.One;
        }
    }

    protected override void OnDisable()
    {
        StopFuse();
        counting = null;
    }

    private IEnumerator CountDown()
    {
        var round = GameplayController.Instance as BombPickController;
        round?.SoundOneShot(TypeSound.RunTimeBomExplosion);
        round?.PlayEffectExplosion(0);
        effectFuse?.Play();
        if (fuseClip is not null && round is { State: BombPickGameState.Playing })
        {
            fuse = SoundSystem.Instance?.PlayLoopingSound(fuseClip);
        }

        var l = eyes.Length;
        for (var i = l - 2; i >= 0; i--)
        {
            eyes[i].GameObject.SetActive(true);
            eyes[i + 1].GameObject.SetActive(false);
            Swell(1f + (0.12f * (l - 1 - i)));
            yield return i > 0 ? OneSecond : LastTick;
        }

        StopFuse();
        effectFuse?.Stop();
        counting = null;
        round?.PlayEffectExplosion(1);
        if (round?.crane is { posBom: { } hook })
        {
            Transform.SetParent(hook.Parent, false);
            Transform.LocalPosition = hook.LocalPosition;
            Transform.LocalRotation = Quaternion.Identity;
        }

        ResetFace();
        round?.CreateNewTurn();
    }

    private void Swell(float size)
    {
        if (body is null)
        {
            return;
        }

        body.KillTweens();
        body.LocalScale = new Vector3(size);
        body.TweenPunchScale(new Vector3(0.18f), 0.35f, 6).SetLink(GameObject);
    }

    private void StopFuse()
    {
        fuse?.Kill();
        fuse = null;
    }
}
