using PocketParty.Engine.Input;

namespace PocketParty.Engine.Tests.Input;

public sealed class HostKeyPressTests
{
    // Each frame: what the device reports before it ('d' held, 'u' up), then how many presses it queued since the
    // last frame. The expected line is what the game reads: 'D' down, '.' up.
    [Theory]
    [InlineData("u0 u1 u0 u0", ". D . .")] // a tap shorter than a frame
    [InlineData("u0 d1 d0 d0 u0 u0", ". D D D . .")] // a held key reads as before
    [InlineData("u0 u2 u0 u0 u0", ". D . D .")] // two taps between two frames, each with its own up
    [InlineData("d1 d1 d0 u0", "D . D .")] // released and pressed again between frames: up first, then down
    [InlineData("d1 d0 u1 u0", "D D . D")] // let go, then tapped before the next frame
    [InlineData("u0 u0 u0", ". . .")]
    public void Presses_between_frames_each_read_down_once_in_order(string device, string expected)
    {
        var input = new InputState();
        var seen = new List<string>();
        var downs = 0;
        var ups = 0;
        foreach (var frame in device.Split(' '))
        {
            input.SetHostKey(Key.Q, frame[0] == 'd');
            for (var i = 0; i < frame[1] - '0'; i++)
            {
                input.PressHostKey(Key.Q);
            }

            input.BeginFrame();
            seen.Add(input.GetKey(Key.Q) ? "D" : ".");
            downs += input.GetKeyDown(Key.Q) ? 1 : 0;
            ups += input.GetKeyUp(Key.Q) ? 1 : 0;
        }

        Assert.Equal(expected, string.Join(' ', seen));
        var t = expected.Split(' ');
        Assert.Equal(Enumerable.Range(0, t.Length).Count(i => t[i] == "D" && (i == 0 || t[i - 1] == ".")), downs);
        Assert.Equal(Enumerable.Range(1, t.Length - 1).Count(i => t[i] == "." && t[i - 1] == "D"), ups);
    }
}
