namespace PocketParty.Game.Core.Flow;

/// <summary>What the scene loader needs of a loading screen: show, hide and a progress from 0 to 1.</summary>
public interface ILoadingView
{
    bool IsShow { get; }

    void Show();

    void Hide();

    void SetProgress(float value);
}
