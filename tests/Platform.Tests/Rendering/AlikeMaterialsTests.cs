/*
 * Checks which materials AlikeMaterials lets share a draw, by asking it for the representative of
 * each. A copy differing only in colour gets the first material back; one differing in texture,
 * offset, scale or shader gets itself.
 */
using System.Numerics;
using Platform.Desktop.Rendering;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Tests.Rendering;

public class AlikeMaterialsTests
{
    private static readonly Texture Paint = ProceduralTextures.Sand(8);

    public static TheoryData<string, bool> Others => new()
    {
        { "a copy in another colour", true },
        { "a copy scrolled to another offset", false },
        { "a copy at another scale", false },
        { "a copy with another texture", false },
        { "an unlit copy", false },
    };

    [Theory]
    [MemberData(nameof(Others))]
    public void MaterialsThatDrawAlike_ShareOneDraw_AndNoOthers(string other, bool shared)
    {
        var first = new Material("Rock") { MainTexture = Paint, Color = Color.Red };
        var second = new Material(first);
        switch (other)
        {
            case "a copy in another colour": second.Color = Color.Blue; break;
            case "a copy scrolled to another offset": second.MainTextureOffset = new Vector2(0.25f, 0f); break;
            case "a copy at another scale": second.MainTextureScale = new Vector2(2f, 2f); break;
            // The arguments match those of Paint, so the texture must be told apart as an object,
            // not by how it was made.
            case "a copy with another texture": second.MainTexture = ProceduralTextures.Sand(8); break;
            case "an unlit copy": second.ShaderName = "Unlit/Color"; break;
        }
        var alike = new AlikeMaterials();

        // The first material has to be asked about first: that makes it the representative which
        // the second may then be given.
        Assert.Same(first, alike.Representative(first));
        Assert.Same(shared ? first : second, alike.Representative(second));
    }

    [Fact]
    public void AScrollingMaterial_KeepsDrawingForItself_FrameAfterFrame()
    {
        var track = new Material("Track") { MainTexture = Paint };
        var standing = new Material(track);
        var alike = new AlikeMaterials();

        for (int frame = 1; frame <= 3; frame++)
        {
            alike.Clear();
            // The offset moves after Clear and before either material is asked about, so grouping
            // must use this frame's 0.1, 0.2 or 0.3 against the standing copy's 0.
            track.MainTextureOffset = new Vector2(0f, 0.1f * frame);
            Assert.Same(standing, alike.Representative(standing));
            Assert.Same(track, alike.Representative(track));
        }
    }
}
