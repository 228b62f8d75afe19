using System.Numerics;
using Platform.Animation;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

/// <summary>
/// The two clips of a slide-in panel: opening shows the panel and brings it in from <c>travel</c> units away while it
/// fades in; closing takes it back out and hides it at the end, so a closed panel takes no clicks or keys. The clips
/// run in real time, so a panel still moves while the game is slowed.
/// </summary>
internal static class SlideClips
{
    public const float OpenSeconds = 0.22f;
    public const float CloseSeconds = 0.18f;

    public static Animation Attach(SceneObject panel, string openClip, string closeClip, Vector2 travel)
    {
        var rect = UiRect.On(panel);
        var shownAt = rect.AnchoredPosition;
        var group = panel.AddComponent<CanvasGroup>();
        var animation = panel.AddComponent<Animation>(a => { a.PlayAutomatically = false; a.UseRealTime = true; });
        animation.AddClip(Clip(openClip, OpenSeconds, 0f, 1f, shownAt, travel, group));
        animation.AddClip(Clip(closeClip, CloseSeconds, 1f, 0f, shownAt, travel, group));
        panel.SetActive(false);
        return animation;
    }

    private static AnimationClip Clip(string name, float seconds, float from, float to, Vector2 shownAt, Vector2 travel, CanvasGroup group)
    {
        var clip = new AnimationClip(name);
        var inward = new AnimationCurve(CurveInterpolation.Smooth, new Keyframe(0f, from), new Keyframe(seconds, to));
        clip.SetCurve("", "slide", inward, (o, v) => UiRect.On(o).AnchoredPosition = shownAt + travel * (1f - v));
        clip.SetCurve("", "fade", inward, (_, v) => group.Alpha = v);
        // Shown from the first frame of the opening; hidden on the last frame of the closing.
        var shown = new AnimationCurve(CurveInterpolation.Step, new Keyframe(0f, 1f), new Keyframe(seconds, to));
        clip.SetCurve("", "shown", shown, (o, v) => o.SetActive(v > 0.5f));
        return clip;
    }
}
