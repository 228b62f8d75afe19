using Game.Services;
using Game.State;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Site.Menus;

/// <summary>
/// The colour picker of one showroom vehicle: each swatch repaints the vehicle's body and is kept as the vehicle's
/// paint, which the yard and the levels' machines of its kind wear. The excavator's picker offers the site's
/// excavator paints (white, red, yellow) and its choice is also the excavator colour of the levels.
/// </summary>
public sealed class VehiclePaintPicker : Component
{
    /// <summary>The showroom vehicle's body material.</summary>
    public Material? body;

    /// <summary>Body textures, index = swatch.</summary>
    public Texture[] paints = [];

    /// <summary>The swatch index also becomes <see cref="GameConstant.currentTexure"/>.</summary>
    public bool setsExcavatorColour;

    /// <summary>The showroom vehicle this picker paints, as numbered by "selectedCar".</summary>
    public int vehicle;

    public void PickColor(int index)
    {
        SoundManager_Script._instance?.buttonClickSound();
        if (index < 0 || index >= paints.Length) return;
        if (body is not null) body.MainTexture = paints[index];
        SavedState.Store.SetInt(SavedKeys.CarPaint(vehicle), index);
        if (setsExcavatorColour) GameConstant.currentTexure = index;
    }
}
