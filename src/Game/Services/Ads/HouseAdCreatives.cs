/*
 * Holds a fixed list of five promotional cards, each built from a kind, a heading, a title, a body
 * text and a colour. Nothing here picks or draws a card. Key names and level counts in the texts
 * are plain literals, so a changed binding or campaign needs its text edited by hand.
 */
using Platform.Ads;
using Platform.Mathematics;

namespace Game.Services.Ads;

/// <summary>What the desktop's house ads show: the game promoting itself, its campaigns, machines and tips.</summary>
public static class HouseAdCreatives
{
    /// <summary>
    /// Static fields initialise in textual order, so the four colours must stay above the list;
    /// below it, the cards would be built with default colours.
    /// </summary>
    private static readonly Color Orange = new(0.93f, 0.52f, 0.14f);
    private static readonly Color Yellow = new(1f, 0.76f, 0.12f);
    private static readonly Color Blue = new(0.35f, 0.62f, 0.92f);
    private static readonly Color Green = new(0.3f, 0.78f, 0.38f);

    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new(HouseAdKind.Campaign, "HOOK CAMPAIGN", "Swing the hook",
            "Two modes of fifteen levels: drive the crane truck to its stop, lower the hook onto the load and lift it onto its place.", Orange),
        new(HouseAdKind.Machine, "MACHINES", "Dig with the excavator",
            "Curl the bucket into the sand pile and hand three loads over to the dump truck. Q/E swing the arm, R/F lift the boom.", Yellow),
        new(HouseAdKind.Tip, "TIP", "Every key on one page",
            "Press F1 or H in a level to see every binding; F2 to F5 open the side drawers.", Blue),
        new(HouseAdKind.Machine, "MACHINES", "Fill the dump truck",
            "Three buckets of sand fill its bed. Keep the bucket curled until it is over the truck, then open it.", Green),
        new(HouseAdKind.Machine, "SITE CAMPAIGN", "Eight levels on the site",
            "Dig, park, deliver, clear the fallen rocks and knock down the old houses.", Yellow),
    ];
}
