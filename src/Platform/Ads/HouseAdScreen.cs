/*
 * Builds a canvas holding either a still card or a moving clip, then redraws it from elapsed real
 * time. The constructor picks the layout by kind, makes its root the modal UI and runs the first
 * Update; after that the owner must keep calling Update on the same clock, because the countdown,
 * the card's close lock, the animation and the reward all come from there. Both layouts wire their
 * close button to Close, which tears the canvas down, releases the modal and then calls onClosed.
 * The clip-only fields stay null for a card, so UpdateClip relies on BuildClip having run.
 */
using System.Numerics;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Ads;

/// <summary>
/// A full-screen house ad on screen, owning the pointer (its backdrop covers the window) and the keyboard
/// (<see cref="UiSystem.Modal"/>) until closed. A card's close button wakes after
/// <see cref="HouseAdNetwork.CardCloseSeconds"/>; a clip can be skipped at once, and reports its reward only when it
/// ran <see cref="HouseAdNetwork.ClipSeconds"/> of real time to its end. Esc is the close key.
/// </summary>
internal sealed class HouseAdScreen
{
    public const string RootName = "House Ad";
    public const string CloseName = "HouseAdClose";
    public const string CountdownName = "HouseAdCountdown";

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);

    private readonly Engine _engine;
    private readonly HouseAdScreenKind _kind;
    /// <summary>
    /// Start time on the caller's real-time clock; Update must be given readings of that same
    /// clock, or every elapsed value is wrong.
    /// </summary>
    private readonly double _shownAt;
    private readonly Action? _onReward;
    private readonly Action _onClosed;
    private readonly SceneObject _root;
    private readonly Button _close;
    private readonly Text _closeText;
    private Text? _countdown;
    private Image? _progress;
    private SceneObject? _art;
    /// <summary>
    /// Resting layout of each animated part, captured once in BuildClip. Bob works from these
    /// values and not from the current ones, so the offsets never add up from frame to frame. Empty
    /// for a card.
    /// </summary>
    private readonly List<(UiRect Rect, Vector2 RestPosition, float RestHeight, bool Stretches)> _moving = new();
    private Text? _caption;
    private readonly HouseAdCreative _creative;
    private bool _rewarded;
    private bool _closed;

    public HouseAdScreen(Engine engine, HouseAdScreenKind kind, HouseAdCreative creative, double nowRealSeconds, Action? onReward, Action onClosed)
    {
        _engine = engine;
        _kind = kind;
        _creative = creative;
        _shownAt = nowRealSeconds;
        _onReward = onReward;
        _onClosed = onClosed;
        _root = HouseAdUi.Canvas(engine, RootName, HouseAdNetwork.FullScreenSortOrder);
        HouseAdUi.Fill(_root, "Backdrop", kind == HouseAdScreenKind.Clip ? Color.Black : HouseAdUi.Backdrop, blocksPointer: true);
        (_close, _closeText) = kind == HouseAdScreenKind.Card ? BuildCard() : BuildClip();
        engine.Ui.Modal = _root;
        // The button text and countdown are created empty, so this first pass fills them, and sets
        // a card's close lock, before the screen is first drawn.
        Update(nowRealSeconds);
    }

    public void Update(double nowRealSeconds)
    {
        if (_closed) return;
        // Subtracted as doubles and only then narrowed, so a large clock reading doesn't cost the
        // small difference its precision.
        float elapsed = (float)(nowRealSeconds - _shownAt);
        if (_kind == HouseAdScreenKind.Card) UpdateCard(elapsed);
        else UpdateClip(elapsed);
    }

    private void Close()
    {
        // Keeps _onClosed to a single call if the button's handler runs again; the same flag stops
        // Update from touching destroyed objects.
        if (_closed) return;
        _closed = true;
        // Hidden at once, so the frame that closed it already shows the game.
        _root.SetActive(false);
        _root.Destroy();
        // Released before the callback runs, so a new screen opened from _onClosed keeps its own
        // claim on the modal; clearing it afterwards would wipe that claim.
        _engine.Ui.Modal = null;
        _onClosed();
    }

    private (Button, Text) BuildCard()
    {
        var card = HouseAdUi.Box(_root, "Card", Centre, Vector2.Zero, new Vector2(780f, 440f), HouseAdUi.Card, blocksPointer: true);
        var header = HouseAdUi.Box(card, "Header", TopLeft, Vector2.Zero, new Vector2(780f, 64f), _creative.Accent);
        HouseAdUi.Label(header, "Label", BottomLeft, new Vector2(24f, 0f), new Vector2(420f, 64f), _creative.Label, 24f, HouseAdUi.Ink, bold: true, TextAlignment.MiddleLeft);
        var art = HouseAdUi.Box(card, "Picture", BottomLeft, new Vector2(24f, 64f), new Vector2(330f, 290f), HouseAdUi.Sky);
        HouseAdUi.Box(art, "Ground", BottomLeft, Vector2.Zero, new Vector2(330f, 40f), HouseAdUi.Sand);
        var drawing = HouseAdArt.Draw(art, _creative.Kind, _creative.Accent);
        // Centred on the picture's bottom edge and raised 24, inside the 40-unit ground band, so
        // the drawing stands on the sand.
        UiRect.On(drawing).Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), HouseAdArt.FrameSize);
        // The text column starts at 378: the picture's left margin of 24, its width of 330 and a
        // gap of 24.
        HouseAdUi.Label(card, "Headline", TopLeft, new Vector2(378f, -88f), new Vector2(380f, 110f), _creative.Headline, 34f, HouseAdUi.Paper, bold: true, TextAlignment.UpperLeft);
        HouseAdUi.Label(card, "Body", TopLeft, new Vector2(378f, -204f), new Vector2(380f, 150f), _creative.Body, 22f, HouseAdUi.Muted, alignment: TextAlignment.UpperLeft);
        HouseAdUi.Label(card, "Footer", BottomLeft, new Vector2(24f, 14f), new Vector2(730f, 30f), "Ad - Dig Site house ads: nothing leaves this computer", 15f, HouseAdUi.Muted, alignment: TextAlignment.MiddleLeft);
        return HouseAdUi.KeyButton(card, CloseName, TopRight, new Vector2(-12f, -10f), new Vector2(190f, 44f), "", Key.Escape, HouseAdUi.Paper, Close);
    }

    private void UpdateCard(float elapsed)
    {
        float left = HouseAdNetwork.CardCloseSeconds - elapsed;
        // The small tolerance forgives rounding in the float subtraction. The text below reads
        // this same flag, so label and lock can't disagree.
        _close.Interactable = left <= 1e-6f;
        // Rounding up means 2.3 seconds left reads "Close in 3", and a locked button never shows
        // 0.
        _closeText.Content = _close.Interactable ? "CLOSE  [Esc]" : $"Close in {Math.Ceiling(left):0}";
    }

    private (Button, Text) BuildClip()
    {
        var screen = HouseAdUi.Box(_root, "Clip", Centre, Vector2.Zero, new Vector2(1120f, 630f), HouseAdUi.Sky, blocksPointer: true);
        // The drawing's anchor point travels to 520 either side of the centre, only 40 short of
        // the 560 half-width, so the mask cuts off whatever sticks out at the ends.
        screen.AddComponent<RectMask>();
        HouseAdUi.Box(screen, "Sun", TopRight, new Vector2(-160f, -70f), new Vector2(90f, 90f), new Color(1f, 0.9f, 0.55f));
        HouseAdUi.Box(screen, "Ground", BottomLeft, Vector2.Zero, new Vector2(1120f, 190f), HouseAdUi.Sand);
        // Eight road stripes 140 apart, from 30 to 1010; the last ends at 1080 of 1120. Their
        // height of 150 is also the one UpdateClip moves the drawing along.
        for (int i = 0; i < 8; i++) HouseAdUi.Box(screen, "Stripe", BottomLeft, new Vector2(30f + i * 140f, 150f), new Vector2(70f, 10f), HouseAdUi.Yellow);
        _art = HouseAdArt.Draw(screen, _creative.Kind, _creative.Accent);
        // The excavator's bucket curls up and down; the crane's hook and load ride up and down on a cable that follows.
        foreach (string part in new[] { "Bucket", "Hook", "Load", "Cable" })
            if (_art.FindDescendant(part) is { } o)
            {
                // A drawing has only some of these parts; those it lacks are skipped, so one list
                // serves every kind of creative.
                var rect = UiRect.On(o);
                _moving.Add((rect, rect.AnchoredPosition, rect.SizeDelta.Y, part == "Cable"));
            }
        var bar = HouseAdUi.Box(screen, "Caption", BottomLeft, Vector2.Zero, new Vector2(1120f, 96f), new Color(0f, 0f, 0f, 0.6f));
        _caption = HouseAdUi.Label(bar, "Text", BottomLeft, new Vector2(30f, 16f), new Vector2(1060f, 70f), _creative.Headline, 30f, HouseAdUi.Paper, bold: true, TextAlignment.MiddleLeft);
        var track = HouseAdUi.Box(screen, "Progress", BottomLeft, Vector2.Zero, new Vector2(1120f, 8f), new Color(0f, 0f, 0f, 0.5f));
        _progress = HouseAdUi.Fill(track, "Fill", HouseAdUi.Yellow, blocksPointer: false).GetComponent<Image>()!;
        _progress.FillMethod = FillMethod.Horizontal;
        _countdown = HouseAdUi.Label(screen, CountdownName, TopRight, new Vector2(-20f, -16f), new Vector2(300f, 48f), "", 28f, HouseAdUi.Paper, bold: true, TextAlignment.MiddleRight);
        // Starts at 230 to clear the close button, which spans 16 to 206.
        HouseAdUi.Label(screen, "Tag", TopLeft, new Vector2(230f, -16f), new Vector2(400f, 48f), _creative.Label, 22f, HouseAdUi.Ink, bold: true, TextAlignment.MiddleLeft);
        return HouseAdUi.KeyButton(screen, CloseName, TopLeft, new Vector2(16f, -14f), new Vector2(190f, 48f), "", Key.Escape, HouseAdUi.Paper, Close);
    }

    private void Bob(float up)
    {
        foreach (var (rect, rest, restHeight, stretches) in _moving)
        {
            rect.AnchoredPosition = rest with { Y = rest.Y + up };
            // The cable loses in height what it gains in position, so their sum stays fixed:
            // resting at 50 with height 100, an up of 14 gives 64 and 86, still 150.
            if (stretches) rect.SizeDelta = rect.SizeDelta with { Y = restHeight - up };
        }
    }

    private void UpdateClip(float elapsed)
    {
        float length = HouseAdNetwork.ClipSeconds;
        // Held to 0..1, so the bar stays full and the drawing stays at the right end if the clip
        // is left open after its length.
        float t = Math.Clamp(elapsed / length, 0f, 1f);
        _progress!.FillAmount = t;
        // Runs left to right across the screen: t = 0 gives -520, 0.25 gives -260 and 1 gives 520.
        UiRect.On(_art!).Place(new Vector2(0.5f, 0f), new Vector2(-520f + 1040f * t, 150f), HouseAdArt.FrameSize);
        // The absolute sine keeps the lift between 0 and 14, never below rest, and repeats about
        // once a second. It uses the unclamped time, so the parts keep moving after the clip has
        // ended.
        Bob(14f * MathF.Abs(MathF.Sin(elapsed * 3f)));
        _caption!.Content = elapsed < length / 2f ? _creative.Headline : _creative.Body;
        if (!_rewarded && elapsed + 1e-6f >= length && _onReward is not null)
        {
            // Set before the call, so the reward is reported once even though later updates still
            // find the clip ended. Closing early stops updates, which is why a skipped clip never
            // gets here.
            _rewarded = true;
            _onReward();
        }
        bool ended = elapsed + 1e-6f >= length;
        _countdown!.Content = ended ? "Reward earned" : $"Reward in {Math.Ceiling(length - elapsed):0}";
        _closeText.Content = ended ? "CLOSE  [Esc]" : "SKIP  [Esc]";
    }
}
