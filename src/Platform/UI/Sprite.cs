using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A picture an image shows, named so the painter can resolve it (an icon it draws in code, or a texture it loaded).
/// <see cref="NativeSize"/> is its size in canvas units at scale 1; zero when it has none of its own.
/// </summary>
public sealed record Sprite
{
    public Sprite(string name, Vector2 nativeSize = default)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sprite needs a name.", nameof(name));
        if (nativeSize.X < 0f || nativeSize.Y < 0f) throw new ArgumentOutOfRangeException(nameof(nativeSize), nativeSize, $"Sprite '{name}' cannot have a negative size.");
        Name = name;
        NativeSize = nativeSize;
    }

    public string Name { get; }
    public Vector2 NativeSize { get; }

    public override string ToString() => Name;
}
