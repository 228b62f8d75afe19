/*
 * Holds the drawing routine for each icon, keyed by normalised sprite name, as delegates that
 * issue shape calls on an IconPen. IconAtlas.Find asks Find for a delegate, runs it into a scratch
 * target and keeps the resulting cell, so nothing here runs until a name is first looked up. All
 * coordinates, radii and thicknesses are fractions of the unit box, with y growing downwards.
 * Order inside a drawing matters: later shapes paint over earlier ones, and a cut removes only
 * what is already there. Find and SliceBorder both go through Key, so they agree on what counts as
 * the same name.
 */
namespace Platform.Desktop.UI;

/// <summary>
/// The icons the painter draws in code, by sprite name (case and '_' or '-' do not matter). Each is white
/// on clear, drawn in a unit box, and takes its colour from the image that shows it.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// A share of the box, not pixels: on the atlas's 256-pixel scratch target, 0.1 becomes a
    /// stroke 25.6 pixels wide.
    /// </summary>
    private const float Stroke = 0.1f;

    /// <summary>
    /// The comparison is ordinal, so each key must be spelled as Key returns it, lower case with
    /// hyphens; an entry written "sound_off" could not be found. Because entries are set through
    /// the indexer, a repeated key silently replaces the earlier drawing instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPen>> Drawings = new(StringComparer.Ordinal)
    {
        ["play"] = p => p.Triangle(0.3f, 0.18f, 0.3f, 0.82f, 0.84f, 0.5f),
        ["pause"] = p => { p.Rounded(0.24f, 0.18f, 0.18f, 0.64f, 0.4f); p.Rounded(0.58f, 0.18f, 0.18f, 0.64f, 0.4f); },
        ["stop"] = p => p.Rounded(0.22f, 0.22f, 0.56f, 0.56f, 0.2f),
        ["home"] = p =>
        {
            p.Triangle(0.5f, 0.14f, 0.1f, 0.52f, 0.9f, 0.52f);
            // Starts at 0.5, just above the roof's base at 0.52, so no seam shows between them.
            p.Rect(0.2f, 0.5f, 0.6f, 0.36f);
            // The roof's right slope lies at about y = 0.39 where x = 0.76, so a chimney reaching
            // down to 0.4 leaves no gap at its outer corner.
            p.Rect(0.66f, 0.2f, 0.1f, 0.2f);
        },
        ["restart"] = p => { p.Ring(0.5f, 0.52f, 0.24f, 0.34f, -60f, 250f); p.Triangle(0.56f, 0.06f, 0.56f, 0.36f, 0.8f, 0.2f); },
        ["rotate-left"] = p => { p.Ring(0.5f, 0.55f, 0.24f, 0.34f, 150f, 360f); p.Triangle(0.06f, 0.5f, 0.34f, 0.5f, 0.2f, 0.28f); },
        ["rotate-right"] = p => { p.Ring(0.5f, 0.55f, 0.24f, 0.34f, 180f, 390f); p.Triangle(0.66f, 0.5f, 0.94f, 0.5f, 0.8f, 0.28f); },
        ["next"] = p => { p.Triangle(0.18f, 0.2f, 0.18f, 0.8f, 0.55f, 0.5f); p.Triangle(0.48f, 0.2f, 0.48f, 0.8f, 0.85f, 0.5f); },
        ["back"] = p => p.Polyline(0.14f, 0.62f, 0.18f, 0.3f, 0.5f, 0.62f, 0.82f),
        ["forward"] = p => p.Polyline(0.14f, 0.38f, 0.18f, 0.7f, 0.5f, 0.38f, 0.82f),
        ["arrow-up"] = p => { p.Triangle(0.5f, 0.12f, 0.14f, 0.52f, 0.86f, 0.52f); p.Rect(0.38f, 0.5f, 0.24f, 0.38f); },
        ["arrow-down"] = p => { p.Triangle(0.5f, 0.88f, 0.14f, 0.48f, 0.86f, 0.48f); p.Rect(0.38f, 0.12f, 0.24f, 0.38f); },
        ["arrow-left"] = p => { p.Triangle(0.12f, 0.5f, 0.52f, 0.14f, 0.52f, 0.86f); p.Rect(0.5f, 0.38f, 0.38f, 0.24f); },
        ["arrow-right"] = p => { p.Triangle(0.88f, 0.5f, 0.48f, 0.14f, 0.48f, 0.86f); p.Rect(0.12f, 0.38f, 0.38f, 0.24f); },
        ["close"] = p => { p.Line(0.25f, 0.25f, 0.75f, 0.75f, 0.13f); p.Line(0.75f, 0.25f, 0.25f, 0.75f, 0.13f); },
        ["check"] = p => p.Polyline(0.13f, 0.2f, 0.52f, 0.42f, 0.74f, 0.82f, 0.28f),
        ["plus"] = p => { p.Line(0.5f, 0.2f, 0.5f, 0.8f, 0.14f); p.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.14f); },
        ["minus"] = p => p.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.14f),
        ["settings"] = Gear,
        ["sound"] = p => { Speaker(p); p.Ring(0.5f, 0.5f, 0.14f, 0.22f, -45f, 45f); p.Ring(0.5f, 0.5f, 0.28f, 0.36f, -50f, 50f); },
        ["sound-off"] = p => { Speaker(p); p.Line(0.64f, 0.36f, 0.88f, 0.64f, Stroke); p.Line(0.88f, 0.36f, 0.64f, 0.64f, Stroke); },
        ["music"] = p =>
        {
            p.Circle(0.3f, 0.74f, 0.12f);
            p.Circle(0.72f, 0.66f, 0.12f);
            // The stem's right edge, 0.34 + 0.08 = 0.42, lines up with the head's, 0.3 + 0.12; the
            // second note does the same at 0.84. Move head and stem together.
            p.Rect(0.34f, 0.2f, 0.08f, 0.54f);
            p.Rect(0.76f, 0.12f, 0.08f, 0.54f);
            // The slanted beam is a four-sided shape split along its diagonal into two triangles.
            p.Triangle(0.34f, 0.2f, 0.84f, 0.12f, 0.84f, 0.26f);
            p.Triangle(0.34f, 0.2f, 0.84f, 0.26f, 0.34f, 0.34f);
        },
        ["lock"] = p => { p.Ring(0.5f, 0.42f, 0.14f, 0.24f, 180f, 360f); p.Rect(0.26f, 0.4f, 0.1f, 0.04f); p.Rect(0.64f, 0.4f, 0.1f, 0.04f); p.Rounded(0.2f, 0.42f, 0.6f, 0.46f, 0.2f); },
        ["unlock"] = p => { p.Ring(0.64f, 0.34f, 0.14f, 0.24f, 180f, 360f); p.Rounded(0.2f, 0.42f, 0.6f, 0.46f, 0.2f); },
        ["coin"] = p => { p.Circle(0.5f, 0.5f, 0.42f); p.Cut(q => q.Ring(0.5f, 0.5f, 0.28f, 0.33f)); p.Cut(q => Star(q, 0.5f, 0.5f, 0.2f)); },
        ["star"] = p => Star(p, 0.5f, 0.54f, 0.44f),
        ["camera"] = p =>
        {
            p.Rounded(0.1f, 0.3f, 0.8f, 0.52f, 0.25f);
            p.Rect(0.34f, 0.2f, 0.3f, 0.14f);
            // The cut must come after the body and before the inner circle, which refills the
            // middle and leaves a clear ring from radius 0.1 to 0.18.
            p.CutCircle(0.5f, 0.56f, 0.18f);
            p.Circle(0.5f, 0.56f, 0.1f);
        },
        // Two arrows chasing round a lens: the next view, not a photo.
        ["view-switch"] = p =>
        {
            // Ring angles start at +X and run clockwise on screen, so 200 to 340 is the upper arc
            // and 20 to 160 the lower. The second arc and arrowhead are the first pair turned half
            // a circle about (0.5, 0.5).
            p.Ring(0.5f, 0.5f, 0.3f, 0.4f, 200f, 340f);
            p.Triangle(0.78f, 0.28f, 0.96f, 0.5f, 0.72f, 0.52f);
            p.Ring(0.5f, 0.5f, 0.3f, 0.4f, 20f, 160f);
            p.Triangle(0.22f, 0.72f, 0.04f, 0.5f, 0.28f, 0.48f);
            p.Rounded(0.3f, 0.38f, 0.4f, 0.26f, 0.3f);
            p.Rect(0.42f, 0.32f, 0.16f, 0.07f);
            p.CutCircle(0.5f, 0.51f, 0.08f);
        },
        ["hook"] = p =>
        {
            p.Rect(0.45f, 0.08f, 0.1f, 0.36f);
            p.Ring(0.5f, 0.6f, 0.12f, 0.22f, -10f, 220f);
            p.Triangle(0.28f, 0.46f, 0.4f, 0.62f, 0.22f, 0.64f);
        },
        // A wide pedal with a ribbed pad on its arm: the brake beside the tall, narrow gas pedal.
        ["brake"] = p =>
        {
            p.Rounded(0.2f, 0.08f, 0.6f, 0.58f, 0.4f);
            // The ribs are cut before the arm is drawn, and the last ends at 0.55, clear of the
            // arm's round cap, which begins at 0.59.
            p.Cut(q => { q.Rect(0.3f, 0.2f, 0.4f, 0.05f); q.Rect(0.3f, 0.3f, 0.4f, 0.05f); q.Rect(0.3f, 0.4f, 0.4f, 0.05f); q.Rect(0.3f, 0.5f, 0.4f, 0.05f); });
            p.Line(0.5f, 0.64f, 0.6f, 0.84f, 0.1f);
            p.Circle(0.6f, 0.86f, 0.08f);
        },
        ["accelerate"] = p => { p.Rounded(0.3f, 0.12f, 0.4f, 0.76f, 0.4f); p.Cut(q => { q.Rect(0.38f, 0.3f, 0.24f, 0.05f); q.Rect(0.38f, 0.47f, 0.24f, 0.05f); q.Rect(0.38f, 0.64f, 0.24f, 0.05f); }); },
        ["horn"] = p => { p.Triangle(0.12f, 0.5f, 0.6f, 0.2f, 0.6f, 0.8f); p.Rect(0.6f, 0.2f, 0.12f, 0.6f); p.Rect(0.08f, 0.42f, 0.14f, 0.16f); },
        ["light"] = p => { p.Circle(0.5f, 0.42f, 0.26f); p.Rect(0.38f, 0.62f, 0.24f, 0.12f); p.Rounded(0.4f, 0.76f, 0.2f, 0.1f, 0.5f); },
        ["help"] = p =>
        {
            // Runs from the left over the top and round to the bottom, where the stroke covers y
            // 0.48 to 0.58 and meets the stem below.
            p.Ring(0.5f, 0.36f, 0.12f, 0.22f, -180f, 90f);
            p.Rect(0.45f, 0.46f, 0.1f, 0.16f);
            p.Circle(0.5f, 0.78f, 0.07f);
        },
        ["info"] = p => { p.Circle(0.5f, 0.24f, 0.08f); p.Rounded(0.44f, 0.38f, 0.12f, 0.46f, 0.5f); },
        ["shop"] = p =>
        {
            // The first argument is the thickness; the remaining eight are four x, y points,
            // giving three joined segments.
            p.Polyline(Stroke, 0.08f, 0.2f, 0.2f, 0.2f, 0.3f, 0.64f, 0.78f, 0.64f);
            p.Triangle(0.24f, 0.3f, 0.9f, 0.3f, 0.78f, 0.56f);
            p.Triangle(0.24f, 0.3f, 0.78f, 0.56f, 0.3f, 0.56f);
            p.Circle(0.36f, 0.8f, 0.08f);
            p.Circle(0.72f, 0.8f, 0.08f);
        },
        ["gift"] = p =>
        {
            p.Rect(0.14f, 0.34f, 0.72f, 0.18f);
            p.Rect(0.2f, 0.54f, 0.6f, 0.34f);
            // Two narrow slots through lid and box leave the ribbon standing between them, from x
            // = 0.44 to 0.56.
            p.Cut(q => { q.Rect(0.4f, 0.34f, 0.04f, 0.54f); q.Rect(0.56f, 0.34f, 0.04f, 0.54f); });
            p.Ring(0.38f, 0.24f, 0.04f, 0.1f);
            p.Ring(0.62f, 0.24f, 0.04f, 0.1f);
        },
        ["video"] = p => { p.Rounded(0.08f, 0.22f, 0.84f, 0.56f, 0.25f); p.Cut(q => q.Triangle(0.42f, 0.36f, 0.42f, 0.64f, 0.64f, 0.5f)); },
        ["share"] = p => { p.Circle(0.72f, 0.24f, 0.12f); p.Circle(0.28f, 0.5f, 0.12f); p.Circle(0.72f, 0.76f, 0.12f); p.Line(0.28f, 0.5f, 0.72f, 0.24f, 0.07f); p.Line(0.28f, 0.5f, 0.72f, 0.76f, 0.07f); },
        ["more"] = p => { p.Rounded(0.14f, 0.14f, 0.3f, 0.3f, 0.3f); p.Rounded(0.56f, 0.14f, 0.3f, 0.3f, 0.3f); p.Rounded(0.14f, 0.56f, 0.3f, 0.3f, 0.3f); p.Rounded(0.56f, 0.56f, 0.3f, 0.3f, 0.3f); },
        ["privacy"] = Shield,
        ["circle"] = p => p.Circle(0.5f, 0.5f, 0.48f),
        ["ring"] = p => p.Ring(0.5f, 0.5f, 0.38f, 0.48f),
        ["knob"] = p => { p.Circle(0.5f, 0.5f, 0.46f); p.CutCircle(0.5f, 0.5f, 0.34f); p.Circle(0.5f, 0.5f, 0.28f); },
        ["joystick"] = p => { p.Ring(0.5f, 0.5f, 0.42f, 0.48f); Chevron(p, 0.5f, 0.14f, 0f); Chevron(p, 0.86f, 0.5f, 90f); Chevron(p, 0.5f, 0.86f, 180f); Chevron(p, 0.14f, 0.5f, 270f); },
        ["panel"] = p => p.Rounded(0f, 0f, 1f, 1f, 0.3f),
        ["truck"] = p =>
        {
            p.Rect(0.06f, 0.3f, 0.54f, 0.36f);
            p.Triangle(0.6f, 0.4f, 0.8f, 0.4f, 0.94f, 0.56f);
            p.Rect(0.6f, 0.4f, 0.34f, 0.26f);
            p.Circle(0.26f, 0.72f, 0.11f);
            p.Circle(0.76f, 0.72f, 0.11f);
        },
        ["excavator"] = p =>
        {
            p.Rounded(0.08f, 0.66f, 0.56f, 0.18f, 0.8f);
            p.Rect(0.14f, 0.4f, 0.4f, 0.24f);
            p.Rect(0.16f, 0.28f, 0.18f, 0.14f);
            p.Line(0.5f, 0.46f, 0.72f, 0.2f, 0.08f);
            // Begins exactly where the boom ends, so the round caps of both lines form the joint.
            p.Line(0.72f, 0.2f, 0.88f, 0.52f, 0.07f);
            p.Triangle(0.8f, 0.52f, 0.96f, 0.52f, 0.92f, 0.7f);
        },
    };

    /// <summary>The drawing for a sprite name, or null when the painter has no icon of that name.</summary>
    public static Action<IconPen>? Find(string spriteName) => Drawings.TryGetValue(Key(spriteName), out var draw) ? draw : null;

    /// <summary>Share of the icon at each edge drawn unstretched on wide or tall images: the rounded panel's corners.</summary>
    public static float SliceBorder(string spriteName) => Key(spriteName) == "panel" ? 0.2f : 0f;

    /// <summary>
    /// Trims before replacing, so outer spaces vanish while inner ones become hyphens: " Arrow_Up "
    /// gives "arrow-up". The invariant lower-casing keeps lookups independent of the user's
    /// culture. A null name throws.
    /// </summary>
    public static string Key(string spriteName) => spriteName.Trim().ToLowerInvariant().Replace('_', '-').Replace(' ', '-');

    /// <summary>
    /// Shared by both sound icons. It stays left of x = 0.5, leaving the right half for the waves
    /// or the cross.
    /// </summary>
    private static void Speaker(IconPen p)
    {
        p.Rect(0.12f, 0.38f, 0.16f, 0.24f);
        p.Triangle(0.24f, 0.38f, 0.5f, 0.16f, 0.5f, 0.84f);
        p.Triangle(0.24f, 0.38f, 0.5f, 0.84f, 0.24f, 0.62f);
    }

    /// <summary>A shield with a keyhole cut through it: what is kept private, not a warning or a play triangle.</summary>
    private static void Shield(IconPen p)
    {
        p.Rounded(0.16f, 0.1f, 0.68f, 0.46f, 0.35f);
        // The sides stay wide, then close in to the tip.
        const int Steps = 8;
        // Each pass fills one slice with two triangles. The inset grows with the square of t, so
        // the sides narrow slowly at first: at i = 4, t0 = 0.5 gives x0 = 0.245 and y0 = 0.73. At
        // t = 1 both sides meet at (0.5, 0.94), the tip. The first slice starts at y = 0.52,
        // inside the upper body that ends at 0.56, which hides the join.
        for (int i = 0; i < Steps; i++)
        {
            float t0 = i / (float)Steps, t1 = (i + 1) / (float)Steps;
            float x0 = 0.16f + 0.34f * t0 * t0, x1 = 0.16f + 0.34f * t1 * t1;
            float y0 = 0.52f + 0.42f * t0, y1 = 0.52f + 0.42f * t1;
            p.Triangle(x0, y0, 1f - x0, y0, x1, y1);
            p.Triangle(x1, y1, 1f - x0, y0, 1f - x1, y1);
        }
        // Cut last, because the keyhole spans both the body and the slices. Its shapes must use q,
        // which carries the clearing colour; p would paint white.
        p.Cut(q =>
        {
            q.Circle(0.5f, 0.4f, 0.1f);
            q.Triangle(0.5f, 0.4f, 0.42f, 0.68f, 0.58f, 0.68f);
        });
    }

    /// <summary>
    /// Eight spokes, 45 degrees apart, run out from the centre and the disc covers their inner
    /// parts. Each reaches 0.36 plus a cap of 0.08, so 0.44 from the centre, and stays inside the
    /// box. The hole comes last since the spokes and disc all cover the middle.
    /// </summary>
    private static void Gear(IconPen p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float x = 0.5f + MathF.Cos(a) * 0.36f, y = 0.5f + MathF.Sin(a) * 0.36f;
            p.Line(0.5f, 0.5f, x, y, 0.16f);
        }
        p.Circle(0.5f, 0.5f, 0.31f);
        p.CutCircle(0.5f, 0.5f, 0.13f);
    }

    /// <summary>
    /// Fills a five-pointed star as a fan of ten triangles around its centre. It paints with
    /// whatever pen it is given, which lets the coin pass a cutting pen and get a star-shaped hole.
    /// </summary>
    private static void Star(IconPen p, float x, float y, float radius)
    {
        var points = new (float X, float Y)[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and steps 36 degrees. Even points are tips
            // and odd ones notches: radius 0.44 gives notches at about 0.19.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * 0.43f;
            points[i] = (x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        for (int i = 0; i < 10; i++)
        {
            var a = points[i];
            // The modulo joins the last point back to the first, closing the outline.
            var b = points[(i + 1) % 10];
            p.Triangle(x, y, a.X, a.Y, b.X, b.Y);
        }
    }

    /// <summary>
    /// Draws a solid arrowhead that points up at 0 degrees and turns clockwise, so 90 points right.
    /// Rotation is about (x, y), from which the tip lies 0.06 ahead and the base 0.04 behind.
    /// </summary>
    private static void Chevron(IconPen p, float x, float y, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        (float X, float Y) R(float dx, float dy) => (x + dx * MathF.Cos(a) - dy * MathF.Sin(a), y + dx * MathF.Sin(a) + dy * MathF.Cos(a));
        var tip = R(0f, -0.06f);
        var left = R(-0.08f, 0.04f);
        var right = R(0.08f, 0.04f);
        p.Triangle(tip.X, tip.Y, left.X, left.Y, right.X, right.Y);
    }
}
