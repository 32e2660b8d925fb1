using System.Numerics;

namespace PocketParty.Engine.Core;

/// <summary>Static access to the engine's seeded random source.</summary>
public static class GameRandom
{
    private static RandomSource S => EngineContext.Current.Random;

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => S.Range(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => S.Range(min, max);

    public static float Value => S.Value;

    public static bool Chance(float probability) => S.Chance(probability);

    public static Vector2 InsideUnitCircle => S.InsideUnitCircle();

    public static Vector3 InsideUnitSphere => S.InsideUnitSphere();

    public static Vector3 OnUnitSphere => S.OnUnitSphere();
}
