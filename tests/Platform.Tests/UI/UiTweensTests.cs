/*
 * Checks tweens on UI elements by stepping a real UI engine in fixed slices and comparing values
 * partway and at the end. A test builds elements through UiFixture, starts tweens from
 * extension-style calls, then hands the fixture to Run, which advances the engine. Linear easing
 * is chosen where a halfway value is asserted, so that half the time means half the distance.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiTweensTests
{
    /// <summary>
    /// One eighth of a second is exact in binary, so eight frames add up to exactly 1 s and the
    /// tests can compare positions without a tolerance.
    /// </summary>
    private const float Step = 0.125f;

    private static void Run(UiFixture ui, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) ui.Engine.Frame(Step);
    }

    [Fact]
    public void Anchored_move_and_fade_reach_their_ends_and_leave_the_rest_alone()
    {
        var ui = new UiFixture();
        var o = ui.Element("objective_dailoug", new Vector2(0.5f), new Vector2(0f, -400f), new Vector2(400f, 200f));
        var image = o.AddComponent<Image>(i => i.Color = new Color(1f, 0.5f, 0f, 1f));
        var rect = o.GetComponent<UiRect>()!;

        rect.AnchorMoveY(0f, 1f).SetEase(Ease.Linear);
        image.FadeTo(0f, 1f).SetEase(Ease.Linear);
        Run(ui, 0.5f);
        Assert.Equal(new Vector2(0f, -200f), rect.AnchoredPosition);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), image.Color);
        Run(ui, 0.5f);

        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(0f, image.EffectiveColor.A);
    }

    [Fact]
    public void Scrolling_to_the_end_takes_the_content_to_its_right_end()
    {
        var ui = new UiFixture();
        var scroll = ScrollRectTests.BuildList(ui, out var content);

        scroll.HorizontalScrollTo(1f, 1f).SetEase(Ease.Linear);
        Run(ui, 0.5f);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 4);
        Run(ui, 0.5f);

        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(840f, content.ScreenBounds.Right, 3);
    }

    [Fact]
    public void A_shake_moves_the_element_and_puts_it_back()
    {
        var ui = new UiFixture();
        var rect = ui.Element("Coin", new Vector2(0.5f), new Vector2(10f, 20f), new Vector2(50f, 50f)).GetComponent<UiRect>()!;
        var seen = new List<Vector2>();

        rect.ShakeAnchoredPosition(1f, 8f).OnUpdate(() => seen.Add(rect.AnchoredPosition));
        Run(ui, 1f);

        Assert.Contains(seen, p => p != new Vector2(10f, 20f));
        // Bounds the shake by its strength of 8 around the start point; the extra 0.001 absorbs
        // rounding in the distance.
        Assert.All(seen, p => Assert.True(Vector2.Distance(p, new Vector2(10f, 20f)) <= 8f + 1e-3f));
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
    }

    [Fact]
    public void Killing_a_rectangles_tweens_stops_them_where_they_are()
    {
        var ui = new UiFixture();
        var rect = ui.Element("Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f)).GetComponent<UiRect>()!;
        var fill = rect.SceneObject.AddComponent<Image>(i => i.FillAmount = 0f);
        rect.AnchorMoveX(100f, 1f).SetEase(Ease.Linear);
        fill.FillTo(1f, 1f).SetEase(Ease.Linear);
        Run(ui, 0.5f);

        // The count of 1 covers the move on the rectangle but not the fill on the Image of the
        // same object, which runs on to 1 below.
        Assert.Equal(1, rect.KillTweens());
        Run(ui, 0.5f);

        Assert.Equal(50f, rect.AnchoredPosition.X);
        Assert.Equal(1f, fill.FillAmount);
    }
}
