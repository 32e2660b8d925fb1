/*
 * Plays a non-looping clip on a slot borrowed from the clip's shared bank, taken at start and
 * handed back at stop. The slot index ties the hooks together: while it is -1 no sound is held,
 * and volume, pitch, pause, resume and stop calls leave the hardware alone.
 */
using PocketParty.Engine.Audio;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Audio;

/// <summary>A one-shot on one of its clip's uploaded voices.</summary>
internal sealed class RaylibSoundVoice : AudioVoice
{
    private readonly RaylibClipSounds bank;
    private int slot = -1;

    public RaylibSoundVoice(RaylibClipSounds bank, float volume, float pitch)
        : base(bank.Clip, volume, pitch, false)
    {
        this.bank = bank;
    }

    protected internal override void OnStarted()
    {
        slot = bank.Acquire(this);
        var sound = bank[slot];
        // Slots are reused, so the level and pitch a previous voice left on the sound must be
        // replaced before it plays.
        SetSoundVolume(sound, Volume);
        SetSoundPitch(sound, HardwarePitch(Pitch));
        PlaySound(sound);
    }

    protected override void OnVolumeChanged(float value)
    {
        if (slot >= 0)
        {
            SetSoundVolume(bank[slot], value);
        }
    }

    protected override void OnPitchChanged(float value)
    {
        if (slot >= 0)
        {
            SetSoundPitch(bank[slot], HardwarePitch(value));
        }
    }

    protected override void OnPaused()
    {
        if (slot >= 0)
        {
            PauseSound(bank[slot]);
        }
    }

    protected override void OnResumed()
    {
        if (slot >= 0)
        {
            ResumeSound(bank[slot]);
        }
    }

    protected override void OnStopped()
    {
        if (slot < 0)
        {
            return;
        }

        StopSound(bank[slot]);
        bank.Release(slot, this);
        // Cleared last because both calls above need the index; a second stop then returns early.
        slot = -1;
    }

    // The mixer cannot resample at a pitch of 0; a held voice is near enough.
    internal static float HardwarePitch(float pitch) => Math.Max(0.01f, pitch);
}
