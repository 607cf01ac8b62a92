using System.Numerics;
using BenchmarkDotNet.Attributes;
using Phagefire.Platform;

namespace Phagefire.Bench;

/// <summary>
/// Finding the overlapping pairs among circles' boxes at the field's density (as in
/// <see cref="PhysicsStepBench"/>): the grid the physics uses against checking every pair. Both are
/// checked to find the same pairs before timing. Divide a row's mean by <see cref="Colliders"/> for
/// the cost per collider.
/// </summary>
[MemoryDiagnoser]
public class BroadphaseBench
{
    private const float CirclesPerSquareUnit = 0.5f;
    private const float Radius = 0.25f;

    private readonly SpatialHash _grid = new(1f);
    private readonly List<(int First, int Second)> _pairs = new();
    private Aabb[] _boxes = [];

    [Params(400, 800, 1600, 3200)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(42);
        float half = MathF.Sqrt(Colliders / CirclesPerSquareUnit) / 2f;
        _boxes = new Aabb[Colliders];
        for (int i = 0; i < Colliders; i++)
        {
            var c = new Vector2(random.NextSingle() * 2f * half - half, random.NextSingle() * 2f * half - half);
            _boxes[i] = new Aabb(c - new Vector2(Radius), c + new Vector2(Radius));
        }
        Grid();
        var byGrid = _pairs.ToHashSet();
        AllPairs();
        if (!byGrid.SetEquals(_pairs)) throw new InvalidOperationException("The grid and the all-pairs check disagree.");
        Console.WriteLine($"// {Colliders} colliders: {byGrid.Count} overlapping pairs");
    }

    [Benchmark(Baseline = true)]
    public int Grid()
    {
        _grid.FindPairs(_boxes, _pairs);
        return _pairs.Count;
    }

    [Benchmark]
    public int AllPairs()
    {
        _pairs.Clear();
        var boxes = _boxes;
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                if (boxes[i].Overlaps(boxes[j])) _pairs.Add((i, j));
        return _pairs.Count;
    }
}
