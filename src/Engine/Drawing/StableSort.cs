namespace FalseFloor.Engine;

/// <summary>An insertion sort: it keeps equals in order, allocates nothing, and takes one pass over a list that is sorted.</summary>
static class StableSort
{
    public static void SortStably<T, TKey>(this List<T> items, Func<T, TKey> keyOf) where TKey : IComparable<TKey>
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var key = keyOf(item);
            int place = i;
            for (; place > 0 && keyOf(items[place - 1]).CompareTo(key) > 0; place--)
                items[place] = items[place - 1];
            items[place] = item;
        }
    }
}
