namespace Game.Hook.Gameplay;

public sealed partial class GamePlay
{
    public const string DoubleCoinsMessage = "Get 2X Coins ";

    // Every placement goes to the ad manager; a build without one skips them.
    public void hideallbaner() { }

    public void showbanner() { }

    public void showlargebanner() { }

    public void showIntersitial() { }

    public void showRewardedIntersitial() { }
}
