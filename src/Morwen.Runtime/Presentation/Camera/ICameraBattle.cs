namespace Morwen.Runtime.Presentation.Camera;

/// <summary>What the battle camera reads and writes of the battle whose unit it follows.</summary>
public interface ICameraBattle
{
    /// <summary>1 selects the multiplying branch of the aspect adaptation.</summary>
    int BattleType { get; }

    /// <summary>The factor of the last aspect adaptation.</summary>
    float AspectRatio { get; set; }

    /// <summary>The camera that follows a unit of this battle.</summary>
    NetCamController? CamController { get; set; }
}
