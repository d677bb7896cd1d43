namespace Tallomir.Platform.Scenes;

/// <summary>
/// Lists lent out for the length of one lifecycle step (creation, activation, destruction) and
/// given back empty. Steps nest, since callbacks create and destroy objects, so the pool holds as
/// many lists as the deepest nesting seen; after that, lending allocates nothing.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> spare = new();

    public List<T> Rent() => spare.Count > 0 ? spare.Pop() : [];

    public void Return(List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
