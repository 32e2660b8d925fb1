namespace PocketParty.Game.Screens.EndGame;

/// <summary>One sector of the multiplier dial: from <see cref="minAngle"/> (included) to <see cref="maxAngle"/> (excluded).</summary>
public sealed class LuckyMultiplyData
{
    public float maxAngle;
    public float minAngle;
    public int value;

    public LuckyMultiplyData()
    {
    }

    public LuckyMultiplyData(float minAngle, float maxAngle, int value)
    {
        this.minAngle = minAngle;
        this.maxAngle = maxAngle;
        this.value = value;
    }
}
