/*
 * Plays start-to-end UI tweens configured by the public fields. OnEnable is the entry: it looks up
 * the rectangle, clears earlier tweens, then calls one helper per switched-on effect. Move,
 * Rotate, Scale and Fade write the start value at once and tween towards the end value, so the
 * element jumps to its start even when a delay follows. Shaking has two routes: OnEnable starts a
 * configurable one itself, and Scale hands over Shake as its completion callback.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Tweens;
using Platform.UI;

namespace Vantor;

/// <summary>
/// Makes a menu element move: when enabled it kills what still runs on the element and plays the tweens switched on
/// here, in order position, rotation, scale, fade, shake, all on real time so they play while the game is paused.
/// A scale that finishes (one that does not loop) ends with a shake.
/// </summary>
public sealed class TweenManager : Component
{
    public bool isPosition = true;
    public bool isLoopable;
    public bool isX;
    public float startX;
    public float endX;
    public bool isY = true;
    public float startY;
    public float endY;

    public bool isRotate;
    public bool isLoopabler;
    public bool isXr;
    public float startXr;
    public float endXr;
    public bool isYr = true;
    public float startYr;
    public float endYr;

    public bool isScale;
    public bool isScaleLoop;
    public float startScale = 2f;
    public float endScale = 1f;
    public float delayDuration;

    public bool isFade;
    public float FadeDelay;
    public bool isChild = true;
    public bool isLoop;
    public LoopType fadeLoopType = LoopType.Yoyo;
    public float startFadeVal = 1f;
    public float endFadeVal;

    public bool isShake;
    public bool shakeLoop;
    public LoopType shakeLoopType = LoopType.Yoyo;
    public float strength;
    public float shakeDuration;

    /// <summary>
    /// Shared by the move, rotation, scale and fade; both shakes take shakeDuration instead.
    /// </summary>
    public float duration = 1f;
    public Ease ease = Ease.Linear;

    public UiRect? rect;

    private const int ShakeVibrato = 10;
    private const float ShakeRandomnessDegrees = 90f;

    public override void OnEnable()
    {
        // Looked up before KillRunning, which skips the rectangle's tweens while this is null;
        // Move and both shakes need it too.
        rect = GetComponent<UiRect>();
        KillRunning();
        if (isPosition && rect is not null) Move(rect);
        if (isRotate) Rotate();
        if (isScale) Scale();
        if (isFade) Fade();
        if (isShake && rect is not null)
        {
            var shake = rect.ShakeAnchoredPosition(shakeDuration, strength, ShakeVibrato, ShakeRandomnessDegrees, fadeOut: true)
                .SetEase(ease).SetIgnoreTimeScale();
            if (shakeLoop) shake.SetLoops(-1, shakeLoopType);
        }
    }

    /// <summary>One plain shake of the element, if shaking is switched on.</summary>
    public void Shake()
    {
        if (isShake && rect is not null) rect.ShakeAnchoredPosition(shakeDuration, strength, ShakeVibrato, ShakeRandomnessDegrees, fadeOut: true);
    }

    private void Move(UiRect r)
    {
        var now = r.AnchoredPosition;
        // An axis that is switched off keeps its current value at both ends: with isX off, X at
        // 40, startY -100 and endY 0, the element jumps to (40, -100) and moves to (40, 0).
        r.AnchoredPosition = new Vector2(isX ? startX : now.X, isY ? startY : now.Y);
        var tween = r.AnchorMoveTo(new Vector2(isX ? endX : now.X, isY ? endY : now.Y), duration).SetEase(ease).SetIgnoreTimeScale();
        if (isLoopable) tween.SetLoops(-1);
    }

    private void Rotate()
    {
        var now = Transform.EulerAnglesDegrees;
        // Z is 0 in both start and target, so an earlier roll is dropped; X and Y follow the same
        // switch rule as in Move.
        Transform.EulerAnglesDegrees = new Vector3(isXr ? startXr : now.X, isYr ? startYr : now.Y, 0f);
        var tween = Transform.RotateTo(new Vector3(isXr ? endXr : now.X, isYr ? endYr : now.Y, 0f), duration).SetEase(ease).SetIgnoreTimeScale();
        if (isLoopabler) tween.SetLoops(-1);
    }

    private void Scale()
    {
        Transform.LocalScale = new Vector3(startScale);
        var tween = Transform.ScaleTo(endScale, duration).SetDelay(delayDuration).SetIgnoreTimeScale();
        if (isScaleLoop) tween.SetLoops(-1);
        else tween.OnComplete(Shake);
    }

    private void Fade()
    {
        if (GetComponent<Image>() is { } own)
        {
            own.Alpha = startFadeVal;
            // This tween is given neither ease nor isLoop; both are applied only to images from
            // the child search below.
            own.FadeTo(endFadeVal, duration).SetDelay(FadeDelay).SetIgnoreTimeScale();
        }
        if (!isChild) return;
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.Alpha = startFadeVal;
            var tween = image.FadeTo(endFadeVal, duration).SetEase(ease).SetDelay(FadeDelay).SetIgnoreTimeScale();
            if (isLoop) tween.SetLoops(-1, fadeLoopType);
        }
        foreach (var text in SceneObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.Alpha = startFadeVal;
            // Texts take no FadeDelay and no loop: with a delay of 2 and a duration of 1 they
            // finish before the images start.
            text.FadeTo(endFadeVal, duration).SetEase(ease).SetIgnoreTimeScale();
        }
    }

    // Everything this element's tweens drive: its rectangle, its transform and the graphics it fades.
    private void KillRunning()
    {
        var tweens = Engine.Tweens;
        if (rect is not null) tweens.Kill(rect);
        tweens.Kill(Transform);
        // Inactive children are included because Fade starts tweens on them too; isChild is not
        // consulted, so child graphics are stopped even when only the element itself fades.
        foreach (var graphic in SceneObject.GetComponentsInChildren<UiGraphic>(includeInactive: true)) tweens.Kill(graphic);
    }
}
