using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The special viruses that know the ship and keep a line of their own: all find the ship, their
/// line and their virus at creation, and start the line at their own position on the first frame.
/// </summary>
public abstract class LineVirus : Component
{
    public SceneObject? player;
    public LineRenderer? lr;
    public bool distanceclose;

    /// <summary>The virus this component belongs to.</summary>
    protected Virus? OwnVirus { get; private set; }

    protected override void OnCreate()
    {
        player = Scene.FindWithTag(Tags.Ship);
        lr = GetComponent<LineRenderer>();
        OwnVirus = GetComponent<Virus>();
    }

    protected override void OnFirstFrame()
    {
        if (lr != null) lr.Start = Owner.Position;
    }

    /// <summary>Shows <paramref name="line"/> from <paramref name="start"/> (point 0) to <paramref name="end"/> (point 1).</summary>
    protected static void Show(LineRenderer line, Vector3 start, Vector3 end)
    {
        line.Visible = true;
        line.Start = start;
        line.End = end;
    }
}
