namespace Phagefire.Platform;

/// <summary>Orders colliders, and pairs of them, by creation, so queries and events are repeatable.</summary>
internal sealed class CreationOrder : IComparer<Collider>, IComparer<ContactPair>
{
    public static readonly CreationOrder Instance = new();

    public int Compare(Collider? a, Collider? b) => a!.Order.CompareTo(b!.Order);

    public int Compare(ContactPair a, ContactPair b)
    {
        int first = Compare(a.First, b.First);
        return first != 0 ? first : Compare(a.Second, b.Second);
    }
}
