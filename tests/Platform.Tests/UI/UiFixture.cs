using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>An engine with one canvas in its live scene, and a pointer that taps, presses and drags in window pixels.</summary>
internal sealed class UiFixture
{
    public UiFixture(float windowWidth = 1280f, float windowHeight = 720f)
    {
        Engine = new Engine([]) { RethrowErrors = true };
        Engine.Ui.WindowSize = new Vector2(windowWidth, windowHeight);
        Root = Engine.Scenes.Active.CreateObject("Canvas");
        Canvas = Root.AddComponent<Canvas>();
    }

    public Engine Engine { get; }
    public SceneObject Root { get; }
    public Canvas Canvas { get; }

    /// <summary>An object with a rectangle placed at <paramref name="anchor"/> (also its pivot), in canvas units.</summary>
    public SceneObject Element(string name, Vector2 anchor, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = (parent ?? Root).CreateChild(name);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        return o;
    }

    /// <summary>A button with an image at the canvas centre offset by <paramref name="position"/>.</summary>
    public Button Button(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = Element(name, new Vector2(0.5f), position, size, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    public void Frame() => Engine.Frame(1f / 60f);

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Press(Vector2 at)
    {
        Engine.Input.MovePointer(at);
        Engine.Input.PointerDown();
        Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Engine.Input.MovePointer(at);
        Frame();
    }

    public void Release()
    {
        Engine.Input.PointerUp();
        Frame();
    }

    /// <summary>Window pixel of a canvas-unit offset from the canvas centre at scale 1 (the default window).</summary>
    public static Vector2 Centre(float x = 0f, float y = 0f) => new(640f + x, 360f - y);
}
