using Game.Site.Levels;
using Platform.UI;

namespace Game.Site.Tasks;

/// <summary>The fill images of the gameplay controller that the task triggers write; null while there is none.</summary>
internal static class ControllerImages
{
    public static Image? TaskBar => Gameplay_Script_Handler.gsh?.TaskFiller;

    public static Image? ParkingIndicator => Gameplay_Script_Handler.gsh?.parkingFiller;

    /// <summary>Adds to the task bar (which clamps at 1) and returns the fill afterwards; null without a bar.</summary>
    public static float? AddToTaskBar(float amount)
    {
        if (TaskBar is not { } bar) return null;
        bar.FillAmount += amount;
        return bar.FillAmount;
    }

    /// <summary>Shows or hides the parking indicator's object.</summary>
    public static void ShowParkingIndicator(bool shown) => ParkingIndicator?.SceneObject.SetActive(shown);
}
