using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Ads;

/// <summary>
/// The drawings of house ads, built from plain boxes in a 300 by 220 frame anchored at its bottom centre: an
/// excavator for a machine, a crane truck with its hook and load for the other campaign, a key cap for a tip.
/// </summary>
internal static class HouseAdArt
{
    public static readonly Vector2 FrameSize = new(300f, 220f);

    /// <summary>The drawing as a child of <paramref name="parent"/>; the returned object is the frame, to move or scale.</summary>
    public static SceneObject Draw(SceneObject parent, HouseAdKind kind, Color accent)
    {
        var frame = parent.CreateChild("Art");
        frame.AddComponent<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, FrameSize);
        switch (kind)
        {
            case HouseAdKind.Machine: Excavator(frame, accent); break;
            case HouseAdKind.Campaign: CraneTruck(frame, accent); break;
            default: KeyCap(frame, accent); break;
        }
        return frame;
    }

    private static readonly Vector2 Bottom = new(0.5f, 0f);

    private static void Part(SceneObject frame, string name, float x, float y, float w, float h, Color color)
        => HouseAdUi.Box(frame, name, Bottom, new Vector2(x, y), new Vector2(w, h), color);

    private static void Excavator(SceneObject f, Color accent)
    {
        Part(f, "Track", -30f, 0f, 220f, 34f, HouseAdUi.Ink);
        for (int i = 0; i < 5; i++) Part(f, "Roller", -110f + i * 40f, 7f, 20f, 20f, HouseAdUi.Steel);
        Part(f, "Body", -45f, 34f, 170f, 56f, accent);
        Part(f, "Cab", -95f, 90f, 70f, 74f, accent);
        Part(f, "Window", -90f, 108f, 48f, 44f, HouseAdUi.Glass);
        // The arm a shade darker than the body, so it reads as a part of its own whatever the paint.
        var arm = new Color(accent.R * 0.68f, accent.G * 0.68f, accent.B * 0.68f);
        Part(f, "Boom", 40f, 84f, 150f, 20f, arm);
        Part(f, "Stick", 106f, 30f, 18f, 74f, arm);
        Part(f, "Bucket", 116f, 8f, 48f, 34f, HouseAdUi.Steel);
    }

    private static void CraneTruck(SceneObject f, Color accent)
    {
        Part(f, "Chassis", 0f, 22f, 270f, 30f, HouseAdUi.Steel);
        for (int i = 0; i < 3; i++) Part(f, "Wheel", -95f + i * 80f, 0f, 38f, 38f, HouseAdUi.Ink);
        Part(f, "Cab", -100f, 52f, 68f, 66f, accent);
        Part(f, "Window", -92f, 78f, 40f, 30f, HouseAdUi.Glass);
        Part(f, "Mast", -20f, 52f, 22f, 150f, HouseAdUi.Yellow);
        Part(f, "Jib", 60f, 184f, 180f, 16f, HouseAdUi.Yellow);
        Part(f, "Cable", 130f, 112f, 4f, 72f, HouseAdUi.Ink);
        Part(f, "Hook", 130f, 100f, 24f, 14f, HouseAdUi.Steel);
        Part(f, "Load", 130f, 54f, 74f, 46f, new Color(0.62f, 0.4f, 0.2f));
    }

    private static void KeyCap(SceneObject f, Color accent)
    {
        Part(f, "Cap", 0f, 20f, 170f, 170f, HouseAdUi.Steel);
        Part(f, "Top", 0f, 34f, 142f, 142f, HouseAdUi.Paper);
        var key = f.CreateChild("Key");
        key.AddComponent<UiRect>().Place(Bottom, new Vector2(0f, 34f), new Vector2(142f, 142f));
        HouseAdUi.Label(key, "Name", new Vector2(0.5f), Vector2.Zero, new Vector2(142f, 142f), "F1", 64f, HouseAdUi.Ink, bold: true);
        Part(f, "Bubble", 110f, 150f, 56f, 56f, accent);
        var mark = f.CreateChild("Mark");
        mark.AddComponent<UiRect>().Place(Bottom, new Vector2(110f, 150f), new Vector2(56f, 56f));
        HouseAdUi.Label(mark, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 56f), "?", 40f, HouseAdUi.Ink, bold: true);
    }
}
