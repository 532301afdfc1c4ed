using Playhouse.Engine;

namespace Playhouse.Game.Core;

/// <summary>
/// Reusable scratch lists for hierarchy and physics queries, so drops and sorts allocate nothing once
/// warmed up. Rent/return in a using block; nested use simply rents another list.
/// </summary>
internal static class ListPool<T>
{
    private static readonly Stack<List<T>> Free = new();

    static ListPool() => StaticState.Register(() => Free.Clear());

    public static Lease Rent(out List<T> list)
    {
        list = Free.Count > 0 ? Free.Pop() : new List<T>();
        return new Lease(list);
    }

    public readonly struct Lease : IDisposable
    {
        private readonly List<T> _list;
        public Lease(List<T> list) => _list = list;

        public void Dispose()
        {
            _list.Clear();
            Free.Push(_list);
        }
    }
}
