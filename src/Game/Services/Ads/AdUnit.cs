using Platform.Ads;
using Platform.Objects;

namespace Game.Services.Ads;

/// <summary>
/// What every ad unit shares: its identifiers in waterfall order, the one in use, the loading flag, and the
/// waterfall itself (a failed load tries the next identifier at once; after the last it logs the unit's failure
/// line, goes back to the first and waits for its next trigger). The SDK's loaded, failed and closed events may come
/// from another thread: they are handed to the main thread and run at the start of the next frame.
/// </summary>
public abstract class AdUnit : Component
{
    /// <summary>The unit's ad unit identifiers, tried in this order (scene data; an empty list never loads).</summary>
    public List<string> AdUnitID = new();

    /// <summary>Index in <see cref="AdUnitID"/> of the identifier in use.</summary>
    public int AdCount;

    /// <summary>A request is out, or a loaded ad is held.</summary>
    public bool AdLoading;

    /// <summary>Starts a load with the identifier at <see cref="AdCount"/>.</summary>
    public abstract void LoadAd();

    protected static AdsManagerWrapper? Manager => AdsManagerWrapper.Instance is { IsDestroyed: false } m ? m : null;

    /// <summary>The identifier in use and the SDK, or false when there is nothing to load with.</summary>
    protected bool TryCurrentId(out string id, out IAdNetwork network)
    {
        id = "";
        network = null!;
        if (AdUnitID.Count == 0 || Engine.Services.Find<IAdNetwork>() is not { } found) return false;
        if (AdCount < 0 || AdCount >= AdUnitID.Count) AdCount = 0;
        id = AdUnitID[AdCount];
        network = found;
        return true;
    }

    /// <summary>One failed load: the next identifier, or after the last the failure line and back to the first.</summary>
    protected void Waterfall(string wholeListFailedLine, Action? beforeFailureLine = null)
    {
        if (AdCount < AdUnitID.Count - 1)
        {
            AdCount++;
            LoadAd();
            return;
        }
        beforeFailureLine?.Invoke();
        Log(wholeListFailedLine);
        AdCount = 0;
        AdLoading = false;
    }

    protected void Log(string text)
    {
        if (Manager is { } manager) manager.Log(text);
        else Engine.Log.Write(AdsManagerWrapper.LogTag + text);
    }

    /// <summary>An SDK event handler that runs <paramref name="work"/> on the main thread, next frame, while this unit lives.</summary>
    protected EventHandler OnMainThread(Action<object?> work)
        => (sender, _) => Engine.RunOnMainThread(() =>
        {
            if (!IsDestroyed) work(sender);
        });

    /// <inheritdoc cref="OnMainThread(Action{object?})"/>
    protected EventHandler<T> OnMainThread<T>(Action<object?, T> work)
        => (sender, args) => Engine.RunOnMainThread(() =>
        {
            if (!IsDestroyed) work(sender, args);
        });

    /// <summary>Runs <paramref name="work"/> on the main thread, next frame, while this unit lives.</summary>
    protected void HandOver(Action work)
        => Engine.RunOnMainThread(() =>
        {
            if (!IsDestroyed) work();
        });
}
