using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// The row of pumps. Each deal uses one pump more than there are participants, with one of them, equally likely
/// any, wired to the bomb. Left is toward higher indices of the row, right toward lower ones.
/// </summary>
public sealed class PumpController : Behaviour
{
    public List<Pump> pumps = [];
    public List<Pump> pumps2 = [];
    public List<float[]> rate = [];

    private readonly List<Pump> candidates = [];
    private readonly List<Pump> selection = [];

    /// <summary>Deals the pumps for the queue as it is now.</summary>
    public void Init()
    {
        var n = GameplayController.Instance is BombPickController round ? round.CurrentCountPlayer : pumps2.Count - 1;
        pumps.Clear();
        pumps.AddRange(pumps2);

        // Five stage pumps: four players use all five, three the last four, two the middle three.
        if (n == 3 && pumps.Count > 0)
        {
            Drop(0);
        }
        else if (n == 2 && pumps.Count > 1)
        {
            Drop(pumps.Count - 1);
            Drop(0);
        }

        var dealt = Math.Min(n + 1, pumps.Count);
        for (var i = 0; i < dealt; i++)
        {
            pumps[i].Init();
        }

        RanDomPumpHasBom();
    }

    /// <summary>The first free pump in row order, or none.</summary>
    public Pump? GetPumpNotUsed()
    {
        foreach (var p in pumps)
        {
            if (!p.isUsed)
            {
                return p;
            }
        }

        return null;
    }

    public int CheckPumpUsed()
    {
        var used = 0;
        foreach (var p in pumps)
        {
            if (p.isUsed)
            {
                used++;
            }
        }

        return used;
    }

    /// <summary>[pump, the nearest free pump after it]; only [pump] when there is none; empty for a pump not dealt.</summary>
    public List<Pump> SelectPumpLeft(Pump pump)
    {
        selection.Clear();
        var at = pumps.IndexOf(pump);
        if (at < 0)
        {
            return selection;
        }

        selection.Add(pump);
        for (var i = at + 1; i < pumps.Count; i++)
        {
            if (!pumps[i].isUsed)
            {
                selection.Add(pumps[i]);
                break;
            }
        }

        return selection;
    }

    /// <summary>[pump, the nearest free pump before it]; only [pump] when there is none; empty for a pump not dealt.</summary>
    public List<Pump> SelectPumpRight(Pump pump)
    {
        selection.Clear();
        var at = pumps.IndexOf(pump);
        if (at < 0)
        {
            return selection;
        }

        selection.Add(pump);
        for (var i = at - 1; i >= 0; i--)
        {
            if (!pumps[i].isUsed)
            {
                selection.Add(pumps[i]);
                break;
            }
        }

        return selection;
    }

    /// <summary>[pump, any other free pump, each equally likely]; empty for a pump not dealt.</summary>
    public List<Pump> SelectRanDomPump(Pump pump)
    {
        selection.Clear();
        if (!pumps.Contains(pump))
        {
            return selection;
        }

        selection.Add(pump);
        candidates.Clear();
        foreach (var p in pumps)
        {
            if (!p.isUsed && p != pump)
            {
                candidates.Add(p);
            }
        }

        if (candidates.Count > 0)
        {
            selection.Add(candidates[GameRandom.Range(0, candidates.Count)]);
        }

        return selection;
    }

    /// <summary>Wires one pump of the deal to the bomb, every pump equally likely.</summary>
    public void RanDomPumpHasBom()
    {
        // The weights never change, so they are made once rather than at every deal.
        if (rate.Count == 0)
        {
            rate.Add([100f]);
            rate.Add([50f, 50f]);
            rate.Add([33f, 33f, 33f]);
            rate.Add([25f, 25f, 25f, 25f]);
            rate.Add([20f, 20f, 20f, 20f, 20f]);
        }

        foreach (var p in pumps)
        {
            p.isHasBom = false;
        }

        if (pumps.Count == 0)
        {
            Log.Warning("BombPick dealt no pumps; the bomb is wired to nothing.");
            return;
        }

        var weights = rate[Math.Clamp(pumps.Count, 1, rate.Count) - 1];
        pumps[Math.Clamp(Helpers.RandomByWeight(weights), 0, pumps.Count - 1)].isHasBom = true;
    }

    private void Drop(int index)
    {
        pumps[index].GameObject.SetActive(false);
        pumps.RemoveAt(index);
    }
}
