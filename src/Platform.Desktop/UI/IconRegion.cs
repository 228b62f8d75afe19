using Raylib_cs;

namespace Platform.Desktop.UI;

/// <summary>
/// Where a sprite's picture is: a texture of its own (or null for the icon atlas) and the part of it, as texture
/// coordinates with V up from the picture's bottom. <see cref="FlipV"/> marks pictures stored top row first.
/// A <see cref="SliceBorder"/> above 0 keeps that share of the picture at each edge unstretched (rounded panels).
/// </summary>
internal readonly record struct IconRegion(Texture2D? OwnTexture, Rectangle Uv, bool FlipV, float SliceBorder = 0f);
