using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>
/// Bullet pictures, pointing up, about 0.4 units long. Each ship's own bolt (its blue set) has
/// its own shape and cool hue; the red and yellow bolts are shared, so the weapon's state reads
/// at a glance: a cool colour is the ship's own, red is fire power, gold is coins.
/// </summary>
public static class BulletArt
{
    public const float Length = 0.42f;
    public const float Width = 0.15f;

    private enum Form { Needle, Dart, Orb, RingOrb, Chevron, Slug, Comet, Twin, Arrow, Star, Flame, Coin }

    private sealed record Look(Form Form, Color Glow, Color Body, Color Core);

    // One form and hue per ship, matching its hull. Hues stay on the cool side, from mint to
    // violet, so no ship's own bolt is mistaken for the red fire-power or gold coin shots.
    private static readonly Look[] ShipLooks =
    {
        Own(Form.Needle, 0.56f),
        Own(Form.Dart, 0.50f),
        Own(Form.Orb, 0.41f),
        Own(Form.RingOrb, 0.76f),
        Own(Form.Chevron, 0.62f),
        Own(Form.Slug, 0.70f),
        Own(Form.Comet, 0.47f),
        Own(Form.Twin, 0.36f),
        Own(Form.Arrow, 0.66f),
        Own(Form.Star, 0.81f),
    };

    private static readonly Look RedLook = new(Form.Flame, Color.FromHex("#ff1f3d"), Color.FromHex("#ff4a2e"), Color.FromHex("#fff0b8"));
    private static readonly Look YellowLook = new(Form.Coin, Color.FromHex("#ffe04a"), Color.FromHex("#ffd23f"), Color.FromHex("#fffbe6"));

    /// <summary>Colours of the spark where a bullet strikes: hot white fading to cyan.</summary>
    public static readonly Color SparkStart = Color.FromHex("#f2fdff");
    public static readonly Color SparkEnd = Color.FromHex("#39c6ff00");

    /// <summary>The bullet of a ship.</summary>
    public static Sprite ForShip(int ship) => Draw("bullet_blue" + ship, ShipLooks[ship % ShipLooks.Length]);
    /// <summary>The red bullet.</summary>
    public static Sprite Red() => Draw("bullet_red", RedLook);
    /// <summary>The yellow bullet.</summary>
    public static Sprite Yellow() => Draw("bullet_yellow", YellowLook);

    private static Look Own(Form form, float hue) =>
        new(form, Color.FromHsv(hue, 0.85f, 1f), Color.FromHsv(hue - 0.02f, 0.62f, 1f), Color.FromHsv(hue, 0.08f, 1f));

    private static Sprite Draw(string name, Look look)
    {
        const float L = Length, W = Width;
        var shapes = new List<Shape>
        {
            // A soft halo and a fading wake behind every bolt.
            new RectShape(V(0f, -0.02f), V(W * 1.9f, L * 1.2f), W * 0.95f, look.Glow.WithAlpha(0.22f)),
            Poly(look.Glow.WithAlpha(0.45f), V(-W * 0.32f, -L * 0.1f), V(W * 0.32f, -L * 0.1f), V(0f, -L * 0.72f)),
        };
        switch (look.Form)
        {
            case Form.Needle:
                shapes.Add(new RectShape(V(0f, 0f), V(W * 0.62f, L), W * 0.31f, look.Body));
                shapes.Add(new LineShape(V(0f, -L * 0.3f), V(0f, L * 0.38f), W * 0.24f, look.Core));
                break;
            case Form.Dart:
                shapes.Add(Poly(look.Body, V(0f, L * 0.5f), V(W * 0.5f, -L * 0.08f), V(0f, -L * 0.42f), V(-W * 0.5f, -L * 0.08f)));
                shapes.Add(Poly(look.Core, V(0f, L * 0.36f), V(W * 0.2f, -L * 0.04f), V(0f, -L * 0.24f), V(-W * 0.2f, -L * 0.04f)));
                break;
            case Form.Orb:
                shapes.Add(new CircleShape(V(0f, L * 0.12f), W * 0.62f, look.Body));
                shapes.Add(new CircleShape(V(0f, L * 0.14f), W * 0.32f, look.Core));
                break;
            case Form.RingOrb:
                shapes.Add(new RingShape(V(0f, L * 0.12f), W * 0.82f, W * 0.14f, look.Body.WithAlpha(0.85f)));
                shapes.Add(new CircleShape(V(0f, L * 0.12f), W * 0.48f, look.Body));
                shapes.Add(new CircleShape(V(0f, L * 0.13f), W * 0.24f, look.Core));
                break;
            case Form.Chevron:
                shapes.Add(new LineShape(V(-W * 0.62f, -L * 0.08f), V(0f, L * 0.42f), W * 0.3f, look.Body));
                shapes.Add(new LineShape(V(W * 0.62f, -L * 0.08f), V(0f, L * 0.42f), W * 0.3f, look.Body));
                shapes.Add(new RectShape(V(0f, L * 0.02f), V(W * 0.36f, L * 0.6f), W * 0.18f, look.Core));
                break;
            case Form.Slug:
                shapes.Add(new RectShape(V(0f, 0f), V(W, L * 0.82f), W * 0.5f, look.Body));
                shapes.Add(new RectShape(V(-W * 0.2f, L * 0.02f), V(W * 0.16f, L * 0.56f), W * 0.08f, look.Core));
                shapes.Add(new RectShape(V(W * 0.2f, L * 0.02f), V(W * 0.16f, L * 0.56f), W * 0.08f, look.Core));
                break;
            case Form.Comet:
                shapes.Add(Poly(look.Body, V(-W * 0.42f, L * 0.3f), V(W * 0.42f, L * 0.3f), V(0f, -L * 0.5f)));
                shapes.Add(new CircleShape(V(0f, L * 0.3f), W * 0.46f, look.Body));
                shapes.Add(new CircleShape(V(0f, L * 0.32f), W * 0.24f, look.Core));
                break;
            case Form.Twin:
                shapes.Add(new CircleShape(V(0f, -L * 0.16f), W * 0.36f, look.Body.WithAlpha(0.8f)));
                shapes.Add(new CircleShape(V(0f, L * 0.2f), W * 0.5f, look.Body));
                shapes.Add(new CircleShape(V(0f, L * 0.22f), W * 0.24f, look.Core));
                shapes.Add(new CircleShape(V(0f, -L * 0.15f), W * 0.16f, look.Core));
                break;
            case Form.Arrow:
                shapes.Add(new RectShape(V(0f, -L * 0.12f), V(W * 0.3f, L * 0.62f), W * 0.15f, look.Body));
                shapes.Add(Poly(look.Body, V(0f, L * 0.5f), V(W * 0.56f, L * 0.1f), V(-W * 0.56f, L * 0.1f)));
                shapes.Add(Poly(look.Core, V(0f, L * 0.4f), V(W * 0.24f, L * 0.16f), V(-W * 0.24f, L * 0.16f)));
                break;
            case Form.Star:
                shapes.Add(new RectShape(V(0f, -L * 0.06f), V(W * 0.44f, L * 0.7f), W * 0.22f, look.Body));
                shapes.Add(Star(V(0f, L * 0.28f), 4, W * 0.7f, W * 0.2f, look.Body));
                shapes.Add(Star(V(0f, L * 0.28f), 4, W * 0.38f, W * 0.1f, look.Core));
                break;
            case Form.Flame:
                // A hot teardrop: round head, pointed tail, a white-hot heart.
                shapes.Add(Poly(look.Body, V(-W * 0.5f, L * 0.14f), V(W * 0.5f, L * 0.14f), V(0f, -L * 0.5f)));
                shapes.Add(new CircleShape(V(0f, L * 0.16f), W * 0.52f, look.Body));
                shapes.Add(Poly(Color.FromHex("#ff9a2e"), V(-W * 0.3f, L * 0.16f), V(W * 0.3f, L * 0.16f), V(0f, -L * 0.3f)));
                shapes.Add(new CircleShape(V(0f, L * 0.18f), W * 0.28f, look.Core));
                break;
            case Form.Coin:
                // A spinning gold piece with a glint, so coin-booster shots look like money.
                shapes.Add(new CircleShape(V(0f, L * 0.1f), W * 0.6f, Color.FromHex("#e8a317")));
                shapes.Add(new CircleShape(V(0f, L * 0.12f), W * 0.5f, look.Body));
                shapes.Add(new RingShape(V(0f, L * 0.12f), W * 0.34f, W * 0.07f, Color.FromHex("#e89a12")));
                shapes.Add(Star(V(W * 0.12f, L * 0.2f), 4, W * 0.3f, W * 0.07f, look.Core));
                break;
        }
        return new Sprite(name, shapes);
    }
}
