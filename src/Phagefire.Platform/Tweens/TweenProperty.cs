namespace Phagefire.Platform;

/// <summary>What a tween drives on its object.</summary>
internal enum TweenProperty { Position, LocalPosition, LocalScale, PunchScale, PunchRotation }

internal static class TweenPropertyExtensions
{
    /// <summary>Punches shake about the start value and end on it, instead of heading for a target.</summary>
    public static bool IsPunch(this TweenProperty property) =>
        property is TweenProperty.PunchScale or TweenProperty.PunchRotation;
}
