namespace Phagefire.Platform;

/// <summary>Every live object of the scene, indexed by tag so look-ups do not scan the scene.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<SceneObject> _all = new();
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    public IReadOnlyList<SceneObject> All => _all;

    public void Add(SceneObject obj)
    {
        _all.Add(obj);
        if (obj.Tag.Length > 0) Bucket(obj.Tag).Add(obj);
    }

    public void Remove(SceneObject obj)
    {
        _all.Remove(obj);
        if (obj.Tag.Length > 0 && _byTag.TryGetValue(obj.Tag, out var list)) list.Remove(obj);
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
