namespace Platform.Ads;

/// <summary>Whether a mediation adapter can serve ads after initialisation.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
