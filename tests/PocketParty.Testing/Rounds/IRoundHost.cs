using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.UI;

namespace PocketParty.Testing.Rounds;

/// <summary>What <see cref="RoundDriver"/> needs of a running game: headless (<see cref="HeadlessGame"/>) or the real window (<see cref="WindowGame"/> with a <see cref="WindowPlayer"/>).</summary>
public interface IRoundHost
{
    EngineContext Context { get; }

    MemoryLogSink Logs { get; }

    /// <summary>One frame (the window host closes an ad first when one is up).</summary>
    void Step();

    /// <summary>Taps a button as a player would, and lets a frame or two pass.</summary>
    void Tap(Button button, string what);

    /// <summary>Closes what greets the home screen: the app-open ad and today's reward.</summary>
    void CloseGreetings();

    /// <summary>Closes a full-screen ad that is up (an interstitial after the result), as a player would; true when one was.</summary>
    bool CloseAdIfAny();
}
