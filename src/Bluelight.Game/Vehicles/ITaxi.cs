namespace Bluelight.Game.Vehicles;

/// <summary>A taxi's fare: asked for permission when the player gets in, failed when the player gets out.</summary>
public interface ITaxi
{
    void AskForPermission();

    void MissionFailed();
}
