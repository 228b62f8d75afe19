/*
 * Checks the fill of an image: the range its amount is kept in, and the outline produced for each
 * fill method and origin. GetFillShape writes points into a list supplied by the caller, in
 * coordinates that run from 0 to 1 across the image with y growing upwards. Straight fills give a
 * four-point rectangle, while radial fills give a fan that begins at the centre. A last test
 * covers sizing an image from its sprite.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// NaN needs a case of its own, because a plain Math.Clamp would pass it through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0.35f)]
    [InlineData(1.2f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_kept_within_zero_and_one(float written, float stored)
    {
        var image = new UiFixture().Root.CreateChild("TaskFiller").AddComponent<Image>();

        image.FillAmount = written;

        Assert.Equal(stored, image.FillAmount);
    }

    [Fact]
    public void Steps_added_past_full_leave_the_bar_full()
    {
        var bar = new UiFixture().Root.CreateChild("TaskFiller").AddComponent<Image>(i =>
        {
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
        });

        for (int i = 0; i < 3; i++) bar.FillAmount += 0.35f;
        Assert.Equal(1f, bar.FillAmount);
        // Three steps add up to 1.05, but the stored amount stops at 1, so taking off 0.2 leaves
        // 0.8. Clamping only when drawing would leave 0.85.
        bar.FillAmount -= 0.2f;

        Assert.Equal(0.8f, bar.FillAmount, 5);
    }

    /// <summary>
    /// Expected points are flattened as x, y pairs. With no fill method the amount is ignored and
    /// the whole rectangle comes back; an amount of 0 gives no points. A radial sweep adds a point
    /// at each corner it passes: a clockwise quarter from the top runs (0.5, 1), (1, 1), (1, 0.5).
    /// An eighth from the bottom ends exactly on the corner (0, 0), which is listed once.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, bool, float, float[]> Shapes => new()
    {
        { FillMethod.None, FillOrigin.Left, true, 0.3f, [0, 0, 0, 1, 1, 1, 1, 0] },
        { FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, [0, 0, 0, 1, 0.25f, 1, 0.25f, 0] },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, [0.75f, 0, 0.75f, 1, 1, 1, 1, 0] },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, [0, 0, 0, 0.5f, 1, 0.5f, 1, 0] },
        { FillMethod.Vertical, FillOrigin.Top, true, 0.5f, [0, 0.5f, 0, 1, 1, 1, 1, 0.5f] },
        // Centre, start of the sweep, the corner passed, the end of the sweep.
        { FillMethod.Radial360, FillOrigin.Top, true, 0.25f, [0.5f, 0.5f, 0.5f, 1, 1, 1, 1, 0.5f] },
        { FillMethod.Radial360, FillOrigin.Top, false, 0.25f, [0.5f, 0.5f, 0.5f, 1, 0, 1, 0, 0.5f] },
        { FillMethod.Radial360, FillOrigin.Bottom, true, 0.125f, [0.5f, 0.5f, 0.5f, 0, 0, 0] },
        { FillMethod.Radial360, FillOrigin.Right, true, 0.5f, [0.5f, 0.5f, 1, 0.5f, 1, 0, 0, 0, 0, 0.5f] },
        { FillMethod.Horizontal, FillOrigin.Left, true, 0f, [] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_fill_shape_covers_the_filled_share_from_its_origin(FillMethod method, FillOrigin origin, bool clockwise, float amount, float[] expected)
    {
        var image = new UiFixture().Root.CreateChild("Bar").AddComponent<Image>(i =>
        {
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });
        var fan = new List<Vector2>();

        image.GetFillShape(fan);

        var flat = fan.SelectMany(p => new[] { p.X, p.Y }).ToArray();
        // Comparing lengths first catches missing or extra points and keeps the loop below within
        // both arrays.
        Assert.Equal(expected.Length, flat.Length);
        for (int i = 0; i < flat.Length; i++) Assert.Equal(expected[i], flat[i], 4);
    }

    [Fact]
    public void A_full_radial_fill_goes_all_the_way_round()
    {
        var image = new UiFixture().Root.CreateChild("Timer").AddComponent<Image>(i =>
        {
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = FillOrigin.Bottom;
        });
        var fan = new List<Vector2>();

        image.GetFillShape(fan);

        // Centre, bottom middle, four corners, bottom middle again.
        Assert.Equal(7, fan.Count);
        // The sweep ends where it began, so the first and last rim points must meet; the small
        // tolerance allows for float rounding.
        Assert.True(Vector2.Distance(fan[1], fan[^1]) < 1e-5f);
    }

    [Fact]
    public void Native_size_takes_the_sprite_size()
    {
        var image = new UiFixture().Root.CreateChild("privacyButton").AddComponent<Image>(i => i.Sprite = new Sprite("privacy_orvane", new Vector2(180f, 64f)));

        image.SetNativeSize();

        Assert.Equal(new Vector2(180f, 64f), image.Rect.SizeDelta);
    }
}
