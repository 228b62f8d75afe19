/*
 * Answers the buttons that slide panels, mark the chosen attachment and swap the touch pad with
 * the follow camera. Each sliding panel has its own press counter, passed by reference to Slide,
 * and the counter's parity alone decides between opening and closing. Attachment choices go
 * through Mark, and the front ones through MarkFront, which also picks the slider to show.
 */
using Platform.Objects;
using Platform.Vehicles;

namespace Game.Site.Levels;

public sealed partial class UIHnadler
{
    public const string ExCameraName = "ExCamera";

    public void ShowHidePanelReset() => Slide(ref counter, resetBg, "ResetBgOpenAnim", "ResetBgCloseAnim");

    public void ShowHidePanelColor() => Slide(ref counter_color, colorslider, "ColorSliderOpenAnim", "ColorSliderCloseAnim");

    public void ShowHidePanelBackControls() =>
        Slide(ref counter_bcontrols, backcontrolsslider, "backControlOpenAnim", "backControlCloseAnim");

    public void ShowHidePanelFrontControls() =>
        Slide(ref counter_fcontrols, frontcontrolsslider, "frontControlOpenAnim", "frontControlCloseAnim");

    public void HammerActive() => Mark(dot, 0);

    public void BucketActive() => Mark(dot, 1);

    public void GrapActive() => Mark(dot, 2);

    public void MudBucketActive() => MarkFront(0);

    public void LifterActive() => MarkFront(1);

    public void JackActive() => MarkFront(2);

    /// <summary>Odd presses hand the view to the touch pad, even presses give it back to the follow camera.</summary>
    public void touchPadEnable()
    {
        Sound?.buttonClickSound();
        touch_Counter++;
        // Looked up by name on each press; if nothing is found, the pad and its two buttons still
        // switch.
        smoothCam = Engine.Scenes.FindObject(ExCameraName);
        bool padOn = touch_Counter % 2 == 1;
        if (smoothCam?.GetComponent<FollowCamera>() is { } follow) follow.Enabled = !padOn;
        else Engine.Log.Write($"No follow camera on '{ExCameraName}'; only the touch pad switches.");
        touchPad?.SetActive(padOn);
        touchOn?.SetActive(!padOn);
        touchOff?.SetActive(padOn);
    }

    private void Slide(ref int presses, SceneObject? panel, string openClip, string closeClip)
    {
        Sound?.buttonClickSound();
        // Counted even when the panel has no animation. From 0, the first press gives 1 and the
        // open clip, the second gives 2 and the close clip.
        presses++;
        string clip = presses % 2 == 1 ? openClip : closeClip;
        if (panel?.GetComponent<Platform.Animation.Animation>() is { } animation) animation.Play(clip);
        else Engine.Log.Write($"Panel {panel?.Name ?? "(none)"} has no animation; '{clip}' not played.");
    }

    private void Mark(SceneObject?[] marks, int chosen)
    {
        Sound?.buttonClickSound();
        // One pass lights the chosen mark and clears the rest; an index beyond the array clears
        // them all.
        for (int i = 0; i < marks.Length; i++) marks[i]?.SetActive(i == chosen);
    }

    private void MarkFront(int chosen)
    {
        Mark(dotfront, chosen);
        // Choices 0 and 1 share frontslider, while 2, the jack, uses pawslider, so one hides as
        // the other shows.
        bool bucketOrLifter = chosen != 2;
        frontslider?.SetActive(bucketOrLifter);
        pawslider?.SetActive(!bucketOrLifter);
    }
}
