namespace Game.Services.Ads;

/// <summary>The ad unit identifiers of one build, one list per format, in waterfall order.</summary>
public sealed class AdsUnitModel
{
    public List<string> _inter = new();
    public List<string> _rewarded = new();
    public List<string> _banner = new();
    public List<string> _rectBanner = new();
    public List<string> _appOpen = new();
    public List<string> _rewardInter = new();
}
