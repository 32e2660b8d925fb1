using System.Collections;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// Sends the obstacles across the lanes in three waves: one big first ball at once, a few small ones, then an
/// endless stream of random ones until the round stops it.
/// </summary>
public sealed class ObstacleManager : Singleton<ObstacleManager>
{
    public Template? obstaclePrefab;
    public Transform? spawnPointA;
    public Transform? spawnPointB;
    public Transform? obstaclePlacement;
    public float firstSize = 1f;
    public float firstDuration = 3f;
    public int secondWaveCount = 4;
    public float secondWaveSize = 0.6f;
    public Vector2 secondWaveRandomMoveDuration = new(2.2f, 2.8f);
    public Vector2 secondWaveRandomTimeBetweenSpawn = new(1.2f, 1.8f);
    public int secondWaveWaveCurrentCount;
    public Vector2 thirdWaveRandomSize = new(0.6f, 1.1f);
    public Vector2 thirdWaveRandomMoveDuration = new(1.6f, 2.6f);
    public Vector2 thirdWaveRandomTimeBetweenSpawn = new(0.9f, 1.7f);

    /// <summary>Each ball of the third wave comes this much quicker (crossing and gap) than the one before, down to <see cref="thirdWaveFastestPace"/>.</summary>
    public float thirdWavePaceStep = 0.03f;
    public float thirdWaveFastestPace = 0.45f;
    public List<HurdleObstacle> aliveObstacles = [];
    public Routine? spawnCoroutine;

    // One wait reused for every gap of the endless waves.
    private readonly WaitForSeconds gap = new(0f);

    // The side and crossing time of the balls on the course now (see SpawnObstacle).
    private bool streamLeft;
    private float streamDuration;
    private int thirdWaveCount;

    /// <summary>Obstacles sent so far (all waves).</summary>
    public int SpawnedCount { get; private set; }

    /// <summary>
    /// The most balls that can be on the lanes at once: the slowest crossing over the shortest gap, rounded up,
    /// plus the one spawned in the frame another arrives.
    /// </summary>
    public int MostAtOnce
    {
        get
        {
            var longest = MathF.Max(firstDuration, MathF.Max(secondWaveRandomMoveDuration.Y, thirdWaveRandomMoveDuration.Y));
            // A stream keeps the crossing time of its first ball while the gaps of the third wave shrink.
            var shortest = MathF.Max(0.05f, MathF.Min(secondWaveRandomTimeBetweenSpawn.X, thirdWaveRandomTimeBetweenSpawn.X * thirdWaveFastestPace));
            return Math.Clamp((int)MathF.Ceiling(longest / shortest) + 1, 1, 64);
        }
    }

    public void StartRandomSpawn()
    {
        aliveObstacles = new List<HurdleObstacle>(MostAtOnce);
        thirdWaveCount = 0;
        SpawnObstacle(GameRandom.Range(0f, 1f) > 0.5f, firstSize, firstDuration);
        spawnCoroutine = StartRoutine(Waves());
    }

    public void StopRandomSpawn()
    {
        if (spawnCoroutine is not null)
        {
            StopRoutine(spawnCoroutine);
        }

        spawnCoroutine = null;
    }

    public void RemoveFromList(HurdleObstacle obstacle) => aliveObstacles.Remove(obstacle);

    public void DestroyAllAlive()
    {
        for (var i = aliveObstacles.Count - 1; i >= 0; i--)
        {
            aliveObstacles[i].SelfDestroy();
        }
    }

    private IEnumerator Waves()
    {
        while (true)
        {
            if (secondWaveWaveCurrentCount < secondWaveCount)
            {
                gap.Seconds = Draw(secondWaveRandomTimeBetweenSpawn);
                yield return gap;
                var left = GameRandom.Range(0f, 1f) > 0.5f;
                SpawnObstacle(left, secondWaveSize, Draw(secondWaveRandomMoveDuration));
                secondWaveWaveCurrentCount++;
            }
            else
            {
                var pace = MathF.Max(thirdWaveFastestPace, 1f - (thirdWaveCount * thirdWavePaceStep));
                gap.Seconds = Draw(thirdWaveRandomTimeBetweenSpawn) * pace;
                yield return gap;
                var left = GameRandom.Range(0f, 1f) > 0.5f;
                var time = Draw(thirdWaveRandomMoveDuration) * pace;
                var size = Draw(thirdWaveRandomSize);
                while (aliveObstacles.Count > 0 && left != streamLeft)
                {
                    // The balls turn round only on a clear course (see SpawnObstacle).
                    yield return null;
                }

                SpawnObstacle(left, size, time);
                thirdWaveCount++;
            }
        }
    }

    private static float Draw(Vector2 range) => GameRandom.Range(range.X, range.Y);

    private void SpawnObstacle(bool isLeft, float scale, float moveDuration)
    {
        if (obstaclePrefab is null || spawnPointA is null || spawnPointB is null)
        {
            Log.Error("ObstacleManager is missing its obstacle template or spawn points.");
            return;
        }

        // Every lane must meet the same run of balls: a ball sent while others still roll follows them from their
        // side at their speed. Balls from both sides at once, or a fast one catching up with a slow one, would meet
        // at different gaps in each lane (close together in the middle, a jump apart at the edges), and the lanes
        // nearer one end would lose more often. Side and speed change once the course is clear; the third wave
        // waits for that before it turns round.
        if (aliveObstacles.Count > 0)
        {
            isLeft = streamLeft;
            moveDuration = streamDuration;
        }
        else
        {
            streamLeft = isLeft;
            streamDuration = moveDuration;
        }

        var from = isLeft ? spawnPointA : spawnPointB;
        var to = isLeft ? spawnPointB : spawnPointA;
        var lift = new Vector3(0f, scale, 0f);
        var pos = from.Position + lift;
        var go = ObjectPool.Spawn(obstaclePrefab, pos, from.Rotation, obstaclePlacement);
        var obstacle = go.GetComponent<HurdleObstacle>();
        if (obstacle is null)
        {
            Log.Error("The obstacle template has no HurdleObstacle.");
            GameObject.Destroy(go);
            return;
        }

        obstacle.Init(pos, from.Rotation, obstaclePlacement, scale, moveDuration);
        obstacle.DoMoveToPoint(to.Position + lift);
        aliveObstacles.Add(obstacle);
        SpawnedCount++;
    }
}
