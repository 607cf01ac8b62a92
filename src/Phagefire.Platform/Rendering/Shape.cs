using System.Numerics;

namespace Phagefire.Platform;

/// <summary>One filled primitive of a vector sprite, in the sprite's own units (1 = one world unit at scale 1).</summary>
public abstract record Shape(Color Fill);

/// <summary>A filled disc.</summary>
public sealed record CircleShape(Vector2 Center, float Radius, Color Fill) : Shape(Fill);

/// <summary>A ring (circle outline) of the given thickness.</summary>
public sealed record RingShape(Vector2 Center, float Radius, float Thickness, Color Fill) : Shape(Fill);

/// <summary>A polygon that is star-shaped about its centroid (or, without <see cref="FromCentroid"/>, about its first point).</summary>
public sealed record PolygonShape(Vector2[] Points, Color Fill, bool FromCentroid = true) : Shape(Fill);

/// <summary>A straight stroke of even width, cut off flat at its ends.</summary>
public sealed record LineShape(Vector2 From, Vector2 To, float Width, Color Fill) : Shape(Fill);

/// <summary>A filled rectangle, its corners rounded by <see cref="CornerRadius"/> (0 for sharp).</summary>
public sealed record RectShape(Vector2 Center, Vector2 Size, float CornerRadius, Color Fill) : Shape(Fill);

/// <summary>A rectangle shaded from <see cref="Shape.Fill"/> at the top to <see cref="Bottom"/> at the bottom.</summary>
public sealed record GradientRectShape(Vector2 Center, Vector2 Size, Color Fill, Color Bottom) : Shape(Fill);
