using Game.Scenes;
using Game.Services;
using Game.State;
using Platform.Audio;
using Platform.Objects;
using Platform.Rendering;
using Platform.Routines;

namespace Game.Site.Menus;

/// <summary>
/// The vehicle-selection view of the site menu: browses the vehicles one by one, buys locked ones with coins from
/// the wallet, opens a vehicle's colour picker the first time it is taken, and on the next take stores it and starts
/// the selected level. Every public method without a return value is a button handler and plays the click first
/// (except a take that opens the colour picker).
/// </summary>
public sealed partial class VehicleSelection_Handler : Component
{
    public const float StartDelaySeconds = 2f;

    /// <summary>Levels shown against the city backdrop; every other level gets the mountains.</summary>
    private static readonly int[] CityLevels = [6, 7, 9, 10];

    public int shownId;

    /// <summary>One entry per vehicle: its length is the number of vehicles.</summary>
    public float[] cameraLookAt_ZAxis = [];

    public SceneObject? leftButton;
    public SceneObject? rightButton;
    public SceneObject? selectButton;
    public SceneObject? unlockButton;

    /// <summary>Lock panel; its child 0 carries the price text.</summary>
    public SceneObject? carLocked;

    public SceneObject? insufficientCoins;
    public SceneObject? videoCoins;
    public SceneObject? coinBar;
    public SceneObject? vehicleSelectionObject;
    public bool showStats;
    public SceneObject?[] vehicleStats = [];
    public SceneObject?[] colorPicker = [];

    /// <summary>Per vehicle, an object whose audio source plays its engine while it is on show.</summary>
    public SceneObject?[] vehicleRev = [];

    public bool inColorPicker;
    public SceneObject? City;
    public SceneObject? mountains;
    public Material? citySkybox;
    public Material? MountainSkybox;
    public int selectedLevel_Prefs;

    public int VehicleCount => cameraLookAt_ZAxis.Length;

    public void initializeData()
    {
        CloseColorPicker();
        leftRight_Button_Activity();
        selectedLevel_Prefs = SavedState.Store.GetInt(SavedKeys.SelectedLevel, 1);
        bool city = CityLevels.Contains(selectedLevel_Prefs);
        City?.SetActive(city);
        mountains?.SetActive(!city);
        RenderWorld.Of(Engine).Settings.Skybox = city ? citySkybox : MountainSkybox;
    }

    public void SelectionButtonEvent(string temp)
    {
        ClickSound();
        SetEngineSound(shownId, false);
        if (temp == "Left" && shownId > 0)
        {
            shownId--;
            leftRight_Button_Activity();
        }
        else if (temp == "Right" && shownId < VehicleCount - 1)
        {
            shownId++;
            leftRight_Button_Activity();
        }
        SetEngineSound(shownId, true);
    }

    public void unlockCar()
    {
        ClickSound();
        if (Store is not { } store) return;
        int balance = store.getTotalCoins();
        int price = store.returnCostOfProduct(shownId);
        if (balance < price)
        {
            insufficientCoins?.SetActive(true);
            return;
        }
        store.setTotalCoins(balance - price);
        ShowOwned();
        SavedState.Store.SetInt(SavedKeys.CarOwned(shownId), 1);
    }

    public void openStore()
    {
        ClickSound();
        insufficientCoins?.SetActive(false);
    }

    public void notOpenStore()
    {
        ClickSound();
        insufficientCoins?.SetActive(false);
    }

    public void selectCurrentCar()
    {
        if (SavedState.Store.GetInt(SavedKeys.CarColorShown(shownId), 0) == 1)
        {
            ClickSound();
            SavedState.Store.SetInt(SavedKeys.SelectedCar, shownId);
            StartRoutine(DelayedStart(), nameof(DelayedStart));
            return;
        }
        // First take of this vehicle: the player picks a colour, then takes it again to start.
        inColorPicker = true;
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        videoCoins?.SetActive(false);
        coinBar?.SetActive(false);
        selectButton?.SetActive(true);
        Entry(colorPicker, shownId)?.SetActive(true);
        SavedState.Store.SetInt(SavedKeys.CarColorShown(shownId), 1);
    }

    public void backVehicleSelection()
    {
        ClickSound();
        vehicleSelectionObject?.SetActive(false);
    }

    /// <summary>Hides the select button, then after <see cref="StartDelaySeconds"/> of game time opens the gameplay scene behind the menu's loading screen.</summary>
    public IEnumerator<Wait> DelayedStart()
    {
        selectButton?.SetActive(false);
        yield return Wait.Seconds(StartDelaySeconds);
        Menus_Script_Handler.msh?.loadingScreenObject?.SetActive(true);
        Engine.Scenes.Load(BuildList.SiteGameplay);
    }

    /// <summary>
    /// A picker left open by the back button would keep the arrows and the coin bar hidden on the next visit; its
    /// colour is already taken, so the view opens on browsing again (the video offer stays as the scene set it).
    /// </summary>
    private void CloseColorPicker()
    {
        if (!inColorPicker) return;
        inColorPicker = false;
        foreach (var picker in colorPicker) picker?.SetActive(false);
        coinBar?.SetActive(true);
    }

    private static MyStoreHandler? Store => MyStoreHandler.myStoreInstance is { IsDestroyed: false } s ? s : null;

    private static SoundManager_Script? Sound => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;

    private static void ClickSound() => Sound?.buttonClickSound();

    private static SceneObject? Entry(SceneObject?[] objects, int index) => index >= 0 && index < objects.Length ? objects[index] : null;

    private void SetEngineSound(int vehicle, bool on)
    {
        if (Entry(vehicleRev, vehicle)?.GetComponent<AudioSource>() is { } source) source.Enabled = on;
    }
}
