using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A team-position slot of the vehicle page: shows one tank's image and puts that tank on its position.</summary>
public partial class VehiclePageImageSlot : Component
{
    /// <summary>The team position this slot stands for.</summary>
    public int teamPositionIndex;
    /// <summary>The image shown in the slot.</summary>
    public GameObject? currentVehicleImage;
    /// <summary>The tank in the slot.</summary>
    public Vehicle? currentVehicle;

    /// <summary>Puts a tank and its image in the slot; the tank it replaces leaves the team.</summary>
    public void AssignVehicle(Vehicle vehicle, GameObject image)
    {
        currentVehicleImage.SetShown(false);
        currentVehicle?.SetVehicleToTeamPosition(-1);
        vehicle.SetVehicleToTeamPosition(teamPositionIndex);
        currentVehicle = vehicle;
        currentVehicleImage = image;
        image.SetActive(true);
        image.transform.SetParent(transform, false);
    }

    /// <summary>Forgets the image and the tank without saving.</summary>
    public void RemoveVehicleFromSlot()
    {
        currentVehicleImage = null;
        currentVehicle = null;
    }
}
