using System.Collections;
using System.Text;

namespace PocketParty.Game.Core.Events;

/// <summary>A list kept in ascending order of its items' own comparison; a new item goes before its equals.</summary>
public sealed class PriorityList<T> : IEnumerable<T> where T : IComparable<T>
{
    private readonly List<T> data = [];

    public int Count => data.Count;

    public T this[int index] => data[index];

    /// <summary>Sorted insertion: before the first item it does not exceed, found by a binary search.</summary>
    public void Add(T item)
    {
        var n = data.Count;
        if (n == 0 || item.CompareTo(data[0]) <= 0)
        {
            data.Insert(0, item);
            return;
        }

        if (item.CompareTo(data[n - 1]) >= 0)
        {
            data.Add(item);
            return;
        }

        if (n == 2)
        {
            data.Insert(1, item);
            return;
        }

        var a = 0;
        var b = n - 1;
        while (a < b - 1)
        {
            var mid = (a + b) / 2;
            if (item.CompareTo(data[mid]) > 0)
            {
                a = mid;
            }
            else
            {
                b = mid;
            }
        }

        data.Insert(a + 1, item);
    }

    public void RemoveAt(int index) => data.RemoveAt(index);

    public bool Remove(T item) => data.Remove(item);

    public int RemoveAll(Predicate<T> match) => data.RemoveAll(match);

    public bool Contains(T item) => data.Contains(item);

    public bool Exists(Predicate<T> match) => data.Exists(match);

    public T? Find(Predicate<T> match) => data.Find(match);

    public T? FindLast(Predicate<T> match) => data.FindLast(match);

    /// <summary>A new list with the same items in the same order.</summary>
    public PriorityList<T> Copy()
    {
        var copy = new PriorityList<T>();
        copy.data.AddRange(data);
        return copy;
    }

    /// <summary>Copies the items, in order, to the start of <paramref name="target"/>.</summary>
    public void CopyTo(T[] target) => data.CopyTo(target);

    public void Clear() => data.Clear();

    /// <summary>True when no item compares greater than its successor.</summary>
    public bool CheckConsistent()
    {
        for (var i = 0; i + 1 < data.Count; i++)
        {
            if (data[i].CompareTo(data[i + 1]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    public List<T>.Enumerator GetEnumerator() => data.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => data.GetEnumerator();

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var item in data)
        {
            sb.Append(item).Append(' ');
        }

        return sb.ToString();
    }
}
