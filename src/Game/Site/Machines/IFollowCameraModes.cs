namespace Game.Site.Machines;

/// <summary>The follow camera's mode switch, as the control relay's camera button uses it.</summary>
public interface IFollowCameraModes
{
    /// <summary>Switches to the next camera mode that is set up, skipping the others.</summary>
    void NextMode();
}
