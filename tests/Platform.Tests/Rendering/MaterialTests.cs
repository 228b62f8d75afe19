/*
 * Checks that a material files its textures by property name, with MainTexture as a view of one
 * such name, and that a material copied from another can change alone.
 */
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void MainTexture_IsTheMainTextureProperty_AndOtherPropertiesStandApart()
    {
        var body = new Material("body", "Custom/Matcap Emission");
        var red = ProceduralTextures.Paint(Color.Red);
        var yellow = ProceduralTextures.Paint(Color.Yellow);

        body.SetTexture(Material.MainTextureProperty, red);
        body.SetTexture("_EmissionTex", yellow);

        Assert.Same(red, body.MainTexture);
        Assert.Same(yellow, body.GetTexture("_EmissionTex"));
        Assert.Null(body.GetTexture("_DetailTex"));
        Assert.Equal("Custom/Matcap Emission", body.ShaderName);
    }

    [Fact]
    public void ACopy_ChangesWithoutTouchingItsSource()
    {
        // Both objects get a colour and a texture setting, so shared storage would show: the
        // copy's null would also empty the source's MainTexture.
        var source = new Material("source") { Color = Color.Red, MainTexture = ProceduralTextures.Sand(16) };
        var copy = new Material(source) { Color = Color.Blue, MainTexture = null };

        Assert.Equal(Color.Red, source.Color);
        Assert.NotNull(source.MainTexture);
        Assert.Equal(Color.Blue, copy.Color);
    }
}
