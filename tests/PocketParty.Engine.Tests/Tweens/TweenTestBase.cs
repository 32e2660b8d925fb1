using PocketParty.Engine.Tweens;

namespace PocketParty.Engine.Tests.Tweens;

/// <summary>A bare engine stepping 0.1 s frames, so tween times read as whole frames.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 0.1f;

    protected TweenTestBase()
    {
        F = new EngineFixture();
        F.Host.FrameSeconds = Frame;
    }

    protected EngineFixture F { get; }

    protected TweenEngine Engine => TweenEngine.Of(F.Context);

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    protected void Run(float seconds) => F.Frames((int)MathF.Round(seconds / Frame));

    protected static Transform NewTransform(string name = "mover") => new GameObject(name).Transform;

    public void Dispose() => F.Dispose();
}
