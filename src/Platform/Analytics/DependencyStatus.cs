/*
 * Carries the outcome of AnalyticsSdk's write check to its callback.
 */
namespace Platform.Analytics;

/// <summary>What the analytics start-up check found.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdateRequired = 6,
    /// <summary>
    /// Chosen on an IOException, such as a refused link.
    /// </summary>
    UnavailableOther = 7,
}
