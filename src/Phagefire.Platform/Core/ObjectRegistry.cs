namespace Phagefire.Platform;

/// <summary>
/// Every live object of the scene, indexed by tag so look-ups do not scan the scene. Removed objects
/// leave in one pass at the end of the frame's removals (<see cref="Compact"/>), so removing many
/// costs one sweep, not a search each.
/// </summary>
internal sealed class ObjectRegistry
{
    private static readonly Predicate<SceneObject> Gone = static o => o.IsRemoved;

    private readonly List<SceneObject> _all = new();
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);
    private bool _removals;

    public IReadOnlyList<SceneObject> All => _all;

    public void Add(SceneObject obj)
    {
        // A copy taken back into play before its removal was swept: its old entries go first (rare).
        if (obj.Registered) Unlist(obj);
        obj.Registered = true;
        _all.Add(obj);
        if (obj.Tag.Length > 0) Bucket(obj.Tag).Add(obj);
    }

    /// <summary>Marks a removed object for the next <see cref="Compact"/>; until then queries pass over it.</summary>
    public void NoteRemoval() => _removals = true;

    /// <summary>Drops every removed object, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (!_removals) return;
        _removals = false;
        foreach (var obj in _all)
            if (obj.IsRemoved) obj.Registered = false;
        _all.RemoveAll(Gone);
        foreach (var bucket in _byTag.Values) bucket.RemoveAll(Gone);
    }

    private void Unlist(SceneObject obj)
    {
        _all.Remove(obj);
        foreach (var bucket in _byTag.Values) bucket.Remove(obj);
    }

    public void Retag(SceneObject obj, string oldTag, string newTag)
    {
        if (obj.IsRemoved) return;
        if (oldTag.Length > 0 && _byTag.TryGetValue(oldTag, out var old)) old.Remove(obj);
        if (newTag.Length > 0)
        {
            var bucket = Bucket(newTag);
            // Keep creation order so "the first object with a tag" does not depend on retag history.
            int at = bucket.FindIndex(o => o.Serial > obj.Serial);
            if (at < 0) bucket.Add(obj); else bucket.Insert(at, obj);
        }
    }

    public SceneObject? FirstActiveWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    public int CountActiveWithTag(string tag)
    {
        int n = 0;
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list)
                if (o.ActiveInHierarchy) n++;
        return n;
    }

    public List<SceneObject> ActiveWithTag(string tag) => ActiveWithTag(tag, new List<SceneObject>());

    public List<SceneObject> ActiveWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list)
                if (o.ActiveInHierarchy) into.Add(o);
        return into;
    }

    private List<SceneObject> Bucket(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<SceneObject>();
        return list;
    }
}
