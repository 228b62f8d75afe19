namespace Platform.UI;

/// <summary>
/// A button: <see cref="OnPress"/> when it goes down, <see cref="OnRelease"/> when it comes up (also when it is hidden
/// while held), <see cref="OnClick"/> after a release over it. Hold buttons bind their press and release handlers.
/// </summary>
public sealed class Button : UiControl
{
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    internal override void OnPressStarted() => OnPress.Invoke(this, nameof(OnPress));
    internal override void OnPressEnded() => OnRelease.Invoke(this, nameof(OnRelease));
    internal override void OnClicked() => OnClick.Invoke(this, nameof(OnClick));
}
