using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Ease = Platform.Tweens.Ease;
using Platform.UI;
using Vantor;

namespace Game.Scenes.Kit;

/// <summary>The menus' small motions, each a tween helper on the element that plays whenever the element is shown.</summary>
public static class MenuMotion
{
    /// <summary>Grows the element from <paramref name="fromScale"/> to its size after a delay (stars, panels).</summary>
    public static TweenManager PopIn(SceneObject element, float delaySeconds, float fromScale = 2f)
        => element.AddComponent<TweenManager>(t =>
        {
            t.isPosition = false;
            t.isScale = true;
            t.startScale = fromScale;
            t.endScale = 1f;
            t.delayDuration = delaySeconds;
            t.duration = 0.35f;
        });

    /// <summary>Slides the element in sideways to <paramref name="toX"/>, fading its texts and images up.</summary>
    public static TweenManager SlideIn(SceneObject element, float fromX, float toX)
        => element.AddComponent<TweenManager>(t =>
        {
            t.isX = true;
            t.isY = false;
            t.startX = fromX;
            t.endX = toX;
            t.isFade = true;
            t.startFadeVal = 0f;
            t.endFadeVal = 1f;
            t.duration = 0.6f;
            t.ease = Ease.OutQuad;
        });

    /// <summary>A soft glow behind a button that breathes in and out, to show where play starts.</summary>
    public static TweenManager Halo(SceneObject button, Color color)
    {
        var rect = button.GetComponent<UiRect>()!;
        var halo = button.Parent!.CreateChild(button.Name + " Halo");
        halo.AddComponent<UiRect>(r =>
        {
            r.SetAnchors(rect.AnchorMin, rect.AnchorMax);
            r.Pivot = rect.Pivot;
            r.AnchoredPosition = rect.AnchoredPosition;
            r.SizeDelta = rect.SizeDelta + new Vector2(18f, 18f);
        });
        halo.AddComponent<Image>(i => { i.Sprite = new Sprite(Icons.Panel); i.Color = color.WithAlpha(0.45f); i.RaycastTarget = false; });
        halo.SetSiblingIndex(button.SiblingIndex);
        return halo.AddComponent<TweenManager>(t =>
        {
            t.isPosition = false;
            t.isFade = true;
            t.isLoop = true;
            t.startFadeVal = 0.45f;
            t.endFadeVal = 0f;
            t.duration = 1.2f;
            t.ease = Ease.InOutQuad;
        });
    }
}
