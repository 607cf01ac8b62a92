namespace Phagefire.Platform;

/// <summary>Orders colliders, and pairs of them, by creation, so queries and events are repeatable.</summary>
internal sealed class CreationOrder : IComparer<Collider>, IComparer<ContactPair>
{
    public static readonly CreationOrder Instance = new();
    // Sorting a list of structs through an IComparer makes a delegate on every call; this one is made once.
    public static readonly Comparison<ContactPair> Pairs = Instance.Compare;

    public int Compare(Collider? a, Collider? b) => a!.Order.CompareTo(b!.Order);

    public int Compare(ContactPair a, ContactPair b)
    {
        int first = Compare(a.First, b.First);
        return first != 0 ? first : Compare(a.Second, b.Second);
    }
}
