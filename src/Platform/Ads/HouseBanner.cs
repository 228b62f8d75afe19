/*
 * Loads a banner and draws it on a canvas of its own. LoadAd passes a callback to BeginLoad; on
 * success it calls Show, which builds the canvas and reports it to the network, and only then
 * raises OnAdLoaded. Show picks one of two layouts by height: Strip for low banners, Rectangle for
 * tall ones. _root is non-null exactly while a banner is up, and Destroy uses it to decide whether
 * there is anything to take down and report.
 */
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Ads;

/// <summary>
/// A banner of the house network: once loaded it shows the next creative in its format's size at its position
/// (a full-width strip, a 320 by 50 strip or a 300 by 250 rectangle) until destroyed.
/// </summary>
internal sealed class HouseBanner(HouseAdNetwork network, string adUnitId, AdSize size, AdPosition position) : HouseAd(network, adUnitId), IBannerView
{
    public const string RootName = "House Banner";

    private SceneObject? _root;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdError>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) => BeginLoad("banner", size, error =>
    {
        if (error is not null)
        {
            Network.Raise(() => OnAdFailedToLoad?.Invoke(this, error));
            return;
        }
        // Drawn before the event is raised, so a handler of OnAdLoaded finds the banner already in
        // place.
        Show();
        Network.Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
    });

    public void Destroy()
    {
        State = AdState.Destroyed;
        // Without a canvas BannerShown was not called, so BannerRemoved is skipped too. Clearing
        // _root below makes a second Destroy harmless.
        if (_root is null) return;
        _root.Destroy();
        _root = null;
        Network.BannerRemoved(this);
    }

    private void Show()
    {
        // A repeated load replaces the earlier canvas; without this the old banner would stay
        // underneath with nothing left to remove it.
        _root?.Destroy();
        var canvasRoot = HouseAdUi.Canvas(Network.Engine, $"{RootName} {position}", HouseAdNetwork.BannerSortOrder);
        _root = canvasRoot;
        var creative = Network.NextCreative();
        var anchor = Anchor(position);
        var strip = canvasRoot.CreateChild("Banner");
        var rect = strip.AddComponent<UiRect>();
        if (size.FullWidth)
        {
            // Anchored to both side edges at one height, so the strip follows the window's width;
            // the zero width in SizeDelta adds nothing to that. With the pivot equal to the anchor
            // it grows inwards: at Top both have Y = 1, so it hangs down from the upper edge.
            rect.SetAnchors(new Vector2(0f, anchor.Y), new Vector2(1f, anchor.Y));
            rect.Pivot = anchor;
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = new Vector2(0f, size.Height);
        }
        else rect.Place(anchor, Vector2.Zero, new Vector2(size.Width, size.Height));
        // The banner takes the pointer it covers, as a real one would, so nothing under it is pressed by mistake.
        strip.AddComponent<Image>(i => i.Color = HouseAdUi.Card);
        // Splits the formats by height: a 50-unit strip goes to Strip, a 250-unit rectangle to
        // Rectangle.
        if (size.Height >= 150f) Rectangle(strip, creative);
        else Strip(strip, creative);
        Network.BannerShown(this);
    }

    private static void Strip(SceneObject strip, HouseAdCreative creative)
    {
        var left = new Vector2(0f, 0.5f);
        HouseAdUi.Box(strip, "Accent", left, Vector2.Zero, new Vector2(10f, 50f), creative.Accent);
        HouseAdUi.Box(strip, "Badge", left, new Vector2(18f, 0f), new Vector2(36f, 24f), HouseAdUi.Yellow);
        HouseAdUi.Label(strip, "Ad", left, new Vector2(18f, 0f), new Vector2(36f, 24f), "AD", 14f, HouseAdUi.Ink, bold: true);
        // The 900 by 44 size is only a starting value; the anchors set below replace it.
        var text = HouseAdUi.Label(strip, "Headline", left, new Vector2(64f, 0f), new Vector2(900f, 44f), creative.Label + ": " + creative.Headline, 18f, HouseAdUi.Paper, bold: true, TextAlignment.MiddleLeft);
        // Stretch the line over the strip, whatever its width.
        var r = text.Rect;
        r.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 1f));
        r.Pivot = new Vector2(0f, 0.5f);
        r.AnchoredPosition = new Vector2(64f, 0f);
        r.SizeDelta = new Vector2(-72f, -6f);
        // One line that shrinks to fit, so the standard banner's narrow strip still reads.
        text.WordWrap = false;
        text.BestFit = true;
        text.MinFontSize = 10f;
        text.MaxFontSize = 18f;
    }

    /// <summary>
    /// The offsets are fixed for 300 by 250: the header takes the top 36, the picture runs from 40
    /// to 170, and the headline starts at 174 (250 - 8 - 68). Another size would need new numbers.
    /// </summary>
    private static void Rectangle(SceneObject strip, HouseAdCreative creative)
    {
        var top = new Vector2(0f, 1f);
        HouseAdUi.Box(strip, "Header", top, Vector2.Zero, new Vector2(300f, 36f), creative.Accent);
        HouseAdUi.Label(strip, "Label", top, new Vector2(10f, 0f), new Vector2(240f, 36f), creative.Label, 16f, HouseAdUi.Ink, bold: true, TextAlignment.MiddleLeft);
        HouseAdUi.Label(strip, "Ad", new Vector2(1f, 1f), new Vector2(-8f, 0f), new Vector2(40f, 36f), "AD", 14f, HouseAdUi.Ink, bold: true);
        var picture = HouseAdUi.Box(strip, "Picture", top, new Vector2(10f, -40f), new Vector2(280f, 130f), HouseAdUi.Sky);
        HouseAdUi.Box(picture, "Ground", new Vector2(0f, 0f), Vector2.Zero, new Vector2(280f, 22f), HouseAdUi.Sand);
        var art = HouseAdArt.Draw(picture, creative.Kind, creative.Accent);
        UiRect.On(art).Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), HouseAdArt.FrameSize);
        // The drawing keeps its full frame size in layout and is shrunk by scale, so all its parts
        // shrink together to suit the 130-high picture.
        art.Transform.LocalScale = new Vector3(0.52f, 0.52f, 1f);
        HouseAdUi.Label(strip, "Headline", new Vector2(0f, 0f), new Vector2(10f, 8f), new Vector2(280f, 68f), creative.Headline, 18f, HouseAdUi.Paper, bold: true, TextAlignment.MiddleLeft);
    }

    /// <summary>
    /// Anchors are fractions of the canvas with Y pointing up, so 1 is the top edge. Any position
    /// not listed falls back to the centre.
    /// </summary>
    private static Vector2 Anchor(AdPosition p) => p switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
