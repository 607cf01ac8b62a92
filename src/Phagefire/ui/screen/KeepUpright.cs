using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Keeps its object upright however its parent turns. Texts are drawn upright while pictures turn,
/// so a picture and the label under it stay one above the other only if their holder does not turn.
/// </summary>
public sealed class KeepUpright : Component
{
    // Late, after whatever turned the parent this frame.
    protected override void OnLateFrame()
    {
        if (Owner.Rotation != 0f) Owner.Rotation = 0f;
    }
}
