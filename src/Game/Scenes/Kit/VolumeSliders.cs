/*
 * Builds one volume row and hands back its slider. Row lays icon, caption, track and key caps side
 * by side, then makes the track object itself the slider, with a fill and a handle as its
 * children. Pointer drags and the two keys both work on that one Slider, and its change event runs
 * the caller's callback.
 */
using System.Numerics;
using Game.Site.Menus;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Kit;

/// <summary>The settings' volume rows, the same in both menus: icon, caption, a 0..1 slider and the two keys that step it.</summary>
public static class VolumeSliders
{
    /// <summary>
    /// Row starts the track at 180, so it ends at 510; rowWidth has to leave room beyond that for
    /// the key pair at the right edge.
    /// </summary>
    public const float SliderWidth = 330f;

    /// <summary>A row <paramref name="rowWidth"/> wide at <paramref name="y"/> below the card's top; the slider is named <paramref name="name"/>.</summary>
    public static Slider Row(SceneObject card, float rowWidth, string name, float y, string icon, string caption, Key down, Key up, Action changed)
    {
        var row = card.CreateChild(caption + " Row");
        row.AddComponent<UiRect>().Place(Widgets.Top, new Vector2(0f, y), new Vector2(rowWidth, 48f));
        Widgets.Icon(row, "Icon", Widgets.Left, Vector2.Zero, 36f, icon, Palette.Body);
        Widgets.Label(row, "Caption", Widgets.Left, new Vector2(48f, 0f), new Vector2(130f, 40f), caption, Palette.CaptionSize, Palette.Body, TextAlignment.MiddleLeft, bold: true);

        var o = Widgets.Rounded(row, name, Widgets.Left, new Vector2(180f, 0f), new Vector2(SliderWidth, 22f), Palette.Track);
        var fill = o.CreateChild("Fill");
        var fillRect = fill.AddComponent<UiRect>(r => { r.Pivot = new Vector2(0f, 0.5f); r.SizeDelta = Vector2.Zero; });
        fill.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = Palette.Yellow; i.RaycastTarget = false; });
        var handle = o.CreateChild("Handle");
        var handleRect = handle.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(34f, 12f));
        handle.AddComponent<Image>(i => { i.Sprite = new Sprite("circle"); i.Color = Palette.Body; i.RaycastTarget = false; });
        // The fill and handle rects must exist before this. The slider starts full without raising
        // a change, so building a row does not call the callback.
        var slider = o.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
            s.SetValueWithoutNotify(1f);
        });
        // The new value is dropped here, so the callback has to read it from the returned slider.
        slider.OnValueChanged.AddListener(_ => changed());
        o.AddComponent<SliderKeys>(k => { k.slider = slider; k.downKey = down; k.upKey = up; });
        KeyButtons.KeyPair(row, "Keys", Widgets.Right, new Vector2(-4f, 0f), down, up);
        return slider;
    }
}
