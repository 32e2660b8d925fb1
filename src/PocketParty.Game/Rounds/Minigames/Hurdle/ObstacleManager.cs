/*
 * Times and launches the balls that roll between two spawn points, and keeps the list of those
 * still in play. StartRandomSpawn sends the first ball itself and then starts the Waves routine,
 * which waits, picks a side and calls SpawnObstacle until StopRandomSpawn ends it. Stopping only
 * halts new balls; DestroyAllAlive deals with the ones already listed. The spawn points and
 * template must be set before the start, or each spawn logs an error and sends nothing.
 */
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
    /// <summary>
    /// Small balls sent so far; Waves moves on to the endless stream once this reaches
    /// secondWaveCount.
    /// </summary>
    public int secondWaveWaveCurrentCount;
    public Vector2 thirdWaveRandomSize = new(0.6f, 1.1f);
    public Vector2 thirdWaveRandomMoveDuration = new(1.6f, 2.6f);
    public Vector2 thirdWaveRandomTimeBetweenSpawn = new(0.9f, 1.7f);
    public List<HurdleObstacle> aliveObstacles = [];
    public Routine? spawnCoroutine;

    // One wait reused for every gap of the endless waves.
    private readonly WaitForSeconds gap = new(0f);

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
            // The 0.05 floor keeps a zero gap from dividing by zero. With a first duration of 2.6
            // and the default ranges, 2.8 / 0.9 is about 3.1, which rounds up to 4 and gives 5
            // with the extra ball.
            var shortest = MathF.Max(0.05f, MathF.Min(secondWaveRandomTimeBetweenSpawn.X, thirdWaveRandomTimeBetweenSpawn.X));
            return Math.Clamp((int)MathF.Ceiling(longest / shortest) + 1, 1, 64);
        }
    }

    public void StartRandomSpawn()
    {
        aliveObstacles = [];
        SpawnObstacle(GameRandom.Range(0f, 1f) > 0.5f, firstSize, firstDuration);
        spawnCoroutine = StartRoutine(Waves());
    }

    public void StopRandomSpawn()
    {
        if (spawnCoroutine is not null)
        {
            StopRoutine(spawnCoroutine);
        }

        // Forgetting the routine makes a second stop do nothing.
        spawnCoroutine = null;
    }

    public void RemoveFromList(HurdleObstacle obstacle) => aliveObstacles.Remove(obstacle);

    public void DestroyAllAlive()
    {
        // Runs from the end so that a ball leaving the list during its own SelfDestroy does not
        // shift the ones still to visit.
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
                // The length must be set before the yield, since the same wait object serves each
                // gap. Waiting first also keeps the next ball clear of the one just sent.
                gap.Seconds = Draw(secondWaveRandomTimeBetweenSpawn);
                yield return gap;
                var left = GameRandom.Range(0f, 1f) > 0.5f;
                SpawnObstacle(left, secondWaveSize, Draw(secondWaveRandomMoveDuration));
                secondWaveWaveCurrentCount++;
            }
            else
            {
                gap.Seconds = Draw(thirdWaveRandomTimeBetweenSpawn);
                yield return gap;
                var left = GameRandom.Range(0f, 1f) > 0.5f;
                var time = Draw(thirdWaveRandomMoveDuration);
                SpawnObstacle(left, Draw(thirdWaveRandomSize), time);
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

        var from = isLeft ? spawnPointA : spawnPointB;
        var to = isLeft ? spawnPointB : spawnPointA;
        // Lifting by the scale rests the ball on the floor: at 0.6 the root sits 0.6 up and the
        // ball's centre 0.3 below it, which is exactly its radius.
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
        // Only a ball that was fully set up is listed and counted.
        aliveObstacles.Add(obstacle);
        SpawnedCount++;
    }
}
