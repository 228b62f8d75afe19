using Game.Site.Machines;
using Platform.Objects;

namespace Game.Tests.Machines;

/// <summary>Stands in for the follow camera: counts the mode switches asked of it.</summary>
public sealed class CountingFollowCamera : Component, IFollowCameraModes
{
    public int Switches { get; private set; }

    public void NextMode() => Switches++;
}
